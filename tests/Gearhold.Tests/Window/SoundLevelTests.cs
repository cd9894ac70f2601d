using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Scenarios;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Window;

/// <summary>
/// The game heard for real: the executable in a window plays into a PulseAudio null sink of the test's own,
/// whose monitor is recorded and measured with sox. Every cue is heard alone, at the level it was made, under
/// the mix's ceiling, the menu click quiet; a battle of every tower kind firing never clips.
/// </summary>
public sealed class SoundLevelTests : IClassFixture<TestDisplay>, IDisposable
{
    /// <summary>No cue and no mix goes above this, in dBFS.</summary>
    private const double Ceiling = -3.0;

    /// <summary>The menu click sits about here, in dBFS: quiet beside every other cue.</summary>
    private const double ClickLevel = -18.0;

    /// <summary>Music sits about −24 dBFS; the ambience alone well under this, so a stretch above it has music in it.</summary>
    private const double MusicFloorDb = -32.0;

    /// <summary>Seconds, on the battle scripts' shared timeline, where the level opens.</summary>
    private const double LevelOpensAt = 12.6;

    /// <summary>A stretch of level 1's script after the music has been turned down to nothing, before the rifle is built: the bed alone.</summary>
    private static readonly (double From, double Seconds) MusicDown = (20.9, 2.5);

    /// <summary>Stretches of the battle scripts' timeline with nothing but music and ambience in them: the title after its jingle, the map, the level's opening after its fanfare and first horn.</summary>
    private static readonly (string Name, double From, double Seconds)[] MusicStretches =
    [
        ("the title", 4.5, 2), ("the map", 9.5, 2.5), ("the level before a shot", 17.8, 2.3),
    ];

    private readonly TestDisplay display;
    private readonly string folder = Path.Combine(AppContext.BaseDirectory, "sound-captures", Guid.NewGuid().ToString("N"));
    private bool passed;

    public SoundLevelTests(TestDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void Every_cue_sounds_alone_at_its_level_under_the_ceiling_and_the_click_is_quiet()
    {
        var script = File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "sound-levels.txt"));
        // The first button press clicks; then each sound line plays its clip. The music is off, and with it the
        // jingle that opens the game (it follows the music volume): the script plays the jingle by a line.
        var cues = new List<(string Name, AudioClip Clip)> { ("button click", SoundContent.Click) };
        cues.AddRange(ScriptParser.Parse(script).Where(c => c.Verb == "sound").Select(c => (string.Join(' ', c.Args), ScriptChecks.Sound(c))));

        var raw = Record("cues", script);

        var overall = SoxStats.Of(raw);
        Assert.True(overall.PeakDb <= Ceiling, $"the recording peaks at {overall.PeakDb:0.00} dBFS, above {Ceiling} dBFS");
        var heard = SoundRecording.Sounds(raw);
        var described = string.Join("\n", heard.Select(h => $"  {h.Start:0.00} s for {h.Seconds:0.00} s: {SoxStats.Of(raw, h.Start, h.Seconds)}"));
        Assert.True(heard.Count == cues.Count, $"{cues.Count} cues were played, {heard.Count} sounds heard in {raw}:\n{described}");
        for (int i = 0; i < cues.Count; i++)
        {
            var (name, clip) = cues[i];
            var level = SoxStats.Of(raw, heard[i].Start, heard[i].Seconds);
            TestContext.Current.TestOutputHelper?.WriteLine($"{name,-20} {level} ({heard[i].Seconds:0.00} s)");
            Assert.True(level.PeakDb <= Ceiling, $"{name} peaks at {level.PeakDb:0.00} dBFS, above {Ceiling} dBFS");
            // The way to the device adds nothing: each cue is heard at the peak it was made with, or a little under
            // where the device's converter rounds off the sharpest transients (a rifle's crack).
            Assert.InRange(level.PeakDb, clip.PeakDb!.Value - 3, clip.PeakDb.Value + 0.5);
        }
        Assert.InRange(SoxStats.Of(raw, heard[0].Start, heard[0].Seconds).PeakDb, ClickLevel - 3, ClickLevel + 3);
        passed = true;
    }

    [Fact]
    public void A_battle_of_every_tower_kind_firing_is_heard_and_never_clips()
    {
        var script = File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-battle.txt"));

        // Twice as fast: twice the shots and blasts a second, a harder test of the mix.
        var raw = Record("battle", script, "--speed", "2");

        var battle = SoxStats.Of(raw);
        // From the first tower on: the title's jingle left out.
        TestContext.Current.TestOutputHelper?.WriteLine($"whole run: {battle}; the fighting alone: {SoxStats.Of(raw, FightingFrom(raw))}");
        Assert.True(battle.PeakDb <= Ceiling, $"the battle peaks at {battle.PeakDb:0.00} dBFS, above {Ceiling} dBFS: it would clip");
        Assert.True(battle.RmsDb > -45, $"the battle is hardly heard: {battle}");
        passed = true;
    }

    [Theory]
    [InlineData("sound-battle-1.txt", 30.0, true)]
    [InlineData("sound-battle-10.txt", 23.5, false)]
    public void A_battle_has_music_from_the_title_on_is_never_silent_never_clips_and_is_heard_in_stereo(string scriptName, double fightStartsAt, bool turnsTheMusicDownAndHearsTheFightFromTheLeft)
    {
        var script = File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), scriptName));

        var raw = Record(Path.GetFileNameWithoutExtension(scriptName), script);

        // The title's loop starts with the first frame: the scripts' timeline is counted from there.
        double start = SoundRecording.Sounds(raw)[0].Start;
        double end = new FileInfo(raw).Length / 4.0 / PulseNullSink.SampleRate;
        var output = TestContext.Current.TestOutputHelper;
        var whole = SoxStats.Of(raw, start);
        output?.WriteLine($"{scriptName}: {end - start:0.0} s heard, {whole}");
        Assert.True(whole.PeakDb <= Ceiling, $"the run peaks at {whole.PeakDb:0.00} dBFS, above {Ceiling} dBFS: it would clip");
        foreach (var (name, from, seconds) in MusicStretches)
        {
            var level = SoxStats.Of(raw, start + from, seconds);
            output?.WriteLine($"  {name,-24} {level}");
            Assert.True(level.RmsDb > MusicFloorDb, $"no music on {name}: {level}");
        }
        if (turnsTheMusicDownAndHearsTheFightFromTheLeft)
        {
            var bed = SoxStats.Of(raw, start + MusicDown.From, MusicDown.Seconds);
            output?.WriteLine($"  {"the music turned down",-24} {bed}");
            Assert.True(bed.RmsDb < MusicFloorDb, $"the music volume turned down to nothing leaves {bed}");
        }
        double fighting = start + fightStartsAt;
        double quiet = SoundRecording.QuietShare(raw, start + LevelOpensAt, end - start - LevelOpensAt - 1);
        var left = SoxStats.Of(raw, fighting, side: SoxStats.Side.Left);
        var right = SoxStats.Of(raw, fighting, side: SoxStats.Side.Right);
        var difference = SoxStats.Of(raw, fighting, side: SoxStats.Side.Difference);
        output?.WriteLine($"  the level: {quiet:P0} of 100 ms windows under -50 dBFS; fighting: left {left}, right {right}, left minus right {difference}");
        Assert.True(quiet < 0.25, $"{quiet:P0} of the level's 100 ms windows are under -50 dBFS");
        Assert.True(difference.RmsDb > -50, $"the two sides are alike: left minus right is {difference}");
        if (turnsTheMusicDownAndHearsTheFightFromTheLeft)
        {
            Assert.True(left.RmsDb > right.RmsDb + 0.5, $"the fight to the left of the picture is not louder on the left: left {left}, right {right}");
        }
        passed = true;
    }

    /// <summary>Where the first sound after the jingle and the menu's clicks starts (the build knocks of the first tower), or the start when none is heard.</summary>
    private static double FightingFrom(string raw) => SoundRecording.Sounds(raw).FirstOrDefault(s => s.Seconds > 0.5 && s.Start > 4).Start;

    public void Dispose()
    {
        if (passed)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays a script in a window into a sink of the test's own and hands back the recording's path.</summary>
    private string Record(string name, string script, params string[] args)
    {
        PulseNullSink.RequireTools();
        using var sink = new PulseNullSink();
        var scriptPath = Path.Combine(folder, name + ".txt");
        File.WriteAllText(scriptPath, script.Replace("screenshot ", $"screenshot {folder}/", StringComparison.Ordinal));
        var raw = Path.Combine(folder, name + ".raw");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Require(),
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = sink.Server,
        };
        GameProcess.Result run;
        using (sink.Record(raw))
        {
            run = GameProcess.Run(environment, TimeSpan.FromMinutes(3), ["--seed", "1", "--data-dir", Path.Combine(folder, name + "-data"), "--script", scriptPath, .. args]);
        }
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.DoesNotContain("no audio device", run.Output + run.Error, StringComparison.Ordinal);
        return raw;
    }
}
