/*
 * Runs short scripts through GameDriver and checks both sides of the result: the dumps a good
 * script returns and the ScriptException a bad line raises. Run gives back one JSON object per
 * dump line, in script order, and a failing line ends the run with its number and reason. Other
 * tests listen on the world's input and audio to see that a script line reaches the game itself.
 * Every test makes its own driver, so its script starts at time 0, and listeners must be attached
 * before Run is called.
 */
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Scenarios;

public class ScenarioRunnerTests
{
    /// <summary>
    /// Only the presence of these keys is checked, so a key added to the dump passes, while a
    /// removed or renamed one fails by name.
    /// </summary>
    private static readonly string[] DumpKeys =
    {
        "time", "timeScale", "level", "progress", "difficulty", "gold", "lives", "castleLevel", "gears",
        "boosters", "boosterDamage", "aircraft", "waveArmed", "enemies", "towers", "tanks", "spots",
        "camera", "objects", "visible", "texts", "interactable", "prefs", "sounds", "adverts",
        "sprites", "animations",
    };

    [Fact]
    public void A_dump_after_a_wait_holds_every_key_at_the_time_waited()
    {
        using var driver = new GameDriver();
        var dump = Assert.Single(driver.Run("wait 1\ndump"));
        foreach (var key in DumpKeys)
        {
            Assert.True(dump.ContainsKey(key), $"dump lacks '{key}'");
        }
        // The comparison has no tolerance: waiting 1 second must land on exactly 1.0.
        Assert.Equal(1.0, dump["time"]!.GetValue<double>());
        // This compares sequences, so the order of the boosters counts as well as their names.
        Assert.Equal(new[] { "fog", "flash", "frozen", "point" }, dump["boosters"]!.AsObject().Select(p => p.Key));
    }

    [Fact]
    public void The_same_script_and_seed_give_the_same_dumps()
    {
        // The second dump, at 3.5 seconds, catches runs that agree at first and drift apart later.
        const string script = "wait 1\ndump\nwait 2.5\ndump";
        using var first = new GameDriver(seed: 9);
        using var second = new GameDriver(seed: 9);
        var a = first.Run(script).Select(StateDump.ToLine);
        var b = second.Run(script).Select(StateDump.ToLine);
        Assert.Equal(a, b);
    }

    [Theory]
    [InlineData("wait 1\nfly away", 2, "unknown command 'fly'")]
    [InlineData("wait", 1, "takes 1 argument")]
    [InlineData("wait soon", 1, "'soon' is not a number")]
    [InlineData("# comment\n\npress NoSuchButton", 3, "no visible button named 'NoSuchButton'")]
    [InlineData("select NoSuchDropdown 1", 1, "no visible dropdown")]
    [InlineData("expect gold == 5", 1, "expected gold == 5, but it is 0")]
    [InlineData("expect gold ~ 5", 1, "unknown comparison")]
    [InlineData("expect nothing.here == 1", 1, "but it is nothing")]
    [InlineData("touch-tag Castle 4", 1, "no number 4")]
    [InlineData("tap 5000 10", 1, "off the 1280x720 screen")]
    [InlineData("press \"unclosed", 1, "quote is not closed")]
    [InlineData("pref numScene lots", 1, "'lots' is not a whole number")]
    [InlineData("pref numScene 3 text", 1, "'pref' stores a value as int or float, not 'text'")]
    [InlineData("pref difficulty 2.5 int", 1, "'2.5' is not a whole number")]
    [InlineData("wait -1", 1, "'wait' takes from 0 to 3600 seconds, not -1")]
    [InlineData("wait 2\nwait 1e9", 2, "'wait' takes from 0 to 3600 seconds, not 1e9")]
    [InlineData("wait 1e39", 1, "'1e39' is not a number")]
    [InlineData("wait NaN", 1, "'NaN' is not a number")]
    [InlineData("drag 10 10 300 300 1e12", 1, "'drag' takes from 0 to 60 seconds")]
    [InlineData("drag 10 10 300 300 -2", 1, "'drag' takes from 0 to 60 seconds")]
    [InlineData("drag 10 10 9000 300 1", 1, "off the 1280x720 screen")]
    [InlineData("frames 180001", 1, "'frames' takes a whole number from 0 to 180000")]
    [InlineData("frames -3", 1, "'frames' takes a whole number from 0 to 180000")]
    [InlineData("frames 99999999999", 1, "is not a whole number")]
    [InlineData("key Hyperspace", 1, "unknown key 'Hyperspace' (known: Escape, Space")]
    [InlineData("gold -5", 1, "'gold' takes a whole number from 0 to 1000000")]
    [InlineData("tap 1e30 5", 1, "off the 1280x720 screen")]
    [InlineData("pref \"\" 1", 1, "a preference key has 1 to 64 characters")]
    [InlineData("sound trumpet", 1, "no sound is named 'trumpet' (known: soundStart, soundButton")]
    [InlineData("sound level-end 2", 1, "'sound' takes a whole number from 0 to 1")]
    [InlineData("wait-until gold == 5", 1, "takes 4 argument")]
    [InlineData("wait 1\nwait-until gold == 5 1e9", 2, "'wait-until' takes from 0 to 3600 seconds, not 1e9")]
    [InlineData("wait 1\nwait-until gold == 5 2", 2, "waited 2 s for gold == 5, but it is 0")]
    [InlineData("wait-until gold ~ 5 2", 1, "unknown comparison")]
    public void A_bad_line_stops_the_script_with_its_number_and_reason(string script, int line, string reason)
    {
        using var driver = new GameDriver();
        var error = Assert.Throws<ScriptException>(() => driver.Run(script));
        Assert.Equal(line, error.Line);
        // Each expected reason is a fragment, so the wording around it may change without breaking
        // the case.
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sound_line_plays_the_clip_it_names_as_the_game_plays_it()
    {
        using var driver = new GameDriver();
        var sink = new HeardSounds();
        driver.World.Audio.Sink = sink;

        // Both lines are dumped by the sound's name alone, so the dump cannot show which level-end
        // clip was played; only the sink can tell that number 1 is the defeat fanfare.
        var sounds = driver.Run("sound shotCannon\nsound level-end 1\ndump")[0]["sounds"]!.AsArray().Select(s => (string?)s);

        Assert.Equal(new[] { "shotCannon", "level-end" }, sounds);
        Assert.Equal(new[] { DefenceSounds.CannonShot, FanfareSounds.Defeat }, sink.Plays.Select(p => p.Clip));
    }

    /// <summary>
    /// Each {0} becomes 100,000 letters x. Most cases expect just the first eight of them, so the
    /// exact point of the cut is left open; the pref case reports the length instead of the text.
    /// </summary>
    [Theory]
    [InlineData("{0}", "unknown command 'xxxxxxxx")]
    [InlineData("press {0}", "no visible button named 'xxxxxxxx")]
    [InlineData("wait {0}", "'xxxxxxxx")]
    [InlineData("key {0}", "unknown key 'xxxxxxxx")]
    [InlineData("pref {0} 1", "a preference key has 1 to 64 characters, not 100000")]
    [InlineData("touch-tag {0} 0", "no object is ever tagged 'xxxxxxxx")]
    public void Long_input_is_cut_short_in_a_one_line_message(string line, string reason)
    {
        using var driver = new GameDriver();
        var error = Assert.Throws<ScriptException>(() => driver.Run(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, new string('x', 100_000))));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // The limit applies to Message, the full text a user would see, not just to Reason.
        Assert.True(error.Message.Length < 400, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Every_key_name_a_script_may_press_reaches_the_game()
    {
        using var driver = new GameDriver();
        var pressed = new List<string>();
        // Subscribed before the script runs, or the first keys would be missed.
        driver.World.Input.KeyPressed += pressed.Add;
        driver.Run(string.Join("\n", KeyNames.All.Select(k => "key " + k.ToLowerInvariant())));
        // Keys are given in lower case and reach the game in that same form, one event per line
        // and in script order.
        Assert.Equal(KeyNames.All.Select(k => k.ToLowerInvariant()), pressed);
    }

    /// <summary>
    /// A dotted path such as boosters.fog steps into a nested object of the dump. The false cases
    /// are well-formed lines whose comparison simply does not hold after half a second.
    /// </summary>
    [Theory]
    [InlineData("expect time >= 0.5", true)]
    [InlineData("expect timeScale == 1", true)]
    [InlineData("expect boosters.fog == 1", true)]
    [InlineData("expect camera.y > 10", true)]
    [InlineData("expect visible contains NoSuchPanel", false)]
    [InlineData("expect time < 0.1", false)]
    public void Expectations_compare_dump_values(string line, bool holds)
    {
        using var driver = new GameDriver();
        var script = "wait 0.5\n" + line;
        if (holds)
        {
            // Needs no assert: an expectation that does not hold would throw and fail the test.
            driver.Run(script);
        }
        else
        {
            Assert.Throws<ScriptException>(() => driver.Run(script));
        }
    }

    /// <summary>
    /// The last number of each wait-until is its limit in seconds. The second and third cases hold
    /// from the outset, so no time may pass: they end at 0 and at 1, not a frame or more later than
    /// the tolerance allows.
    /// </summary>
    [Theory]
    [InlineData("wait-until time >= 2.5 10", 2.5)]
    [InlineData("wait-until time >= 0 10", 0)]
    [InlineData("wait 1\nwait-until boosters.fog == 1 10", 1)]
    public void A_wait_until_ends_on_the_first_frame_its_value_compares(string script, double at)
    {
        using var driver = new GameDriver();
        var dump = driver.Run(script + "\ndump").Single();
        // Time moves in fixed steps, so a value may be met up to one step late; the 1e-6 below
        // absorbs rounding.
        Assert.InRange((double)dump["time"]!, at - 1e-6, at + GameClock.FixedDelta);
    }

    [Fact]
    public void A_first_touch_comes_after_the_scene_has_been_shown()
    {
        using var driver = new GameDriver();
        // There is no wait before the press, and the time is still 0 afterwards, so the scene must
        // be ready for touches before any game time has passed.
        var dump = Assert.Single(driver.Run("press ButtonExit\ndump"));

        Assert.Equal(0.0, dump["time"]!.GetValue<double>());
        var visible = dump["visible"]!.AsArray().Select(n => (string)n!).ToList();
        Assert.Contains("panelExit", visible);
        // The menu's start hook has run: without a saved game there is no Continue.
        Assert.DoesNotContain("buttonContinue", visible);
    }

    [Fact]
    public void Preferences_stored_at_the_top_of_a_script_are_there_for_the_start_hooks()
    {
        using var driver = new GameDriver();
        // No type word is given, yet 2 is read back as an int and 1.5 as a float.
        var dump = Assert.Single(driver.Run("pref numScene 2\npref difficulty 1.5\nwait 0.1\ndump"));

        Assert.Equal(2, dump["prefs"]!["numScene"]!.GetValue<int>());
        Assert.Equal(1.5f, driver.World.Preferences.GetFloat("difficulty"));
        // The counterpart of the test above: Continue shows because the saved scene was already
        // stored when the menu's start hook ran. Had it been stored later, the button would be
        // missing.
        Assert.Contains("buttonContinue", dump["visible"]!.AsArray().Select(n => (string)n!));
    }
}
