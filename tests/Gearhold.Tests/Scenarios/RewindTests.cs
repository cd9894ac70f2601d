/*
 * Plays whole games through GameDriver scripts, every driver seeded with 7, and compares state
 * dumps as JSON text, so any difference in the dumped state fails. The scripts are joined from
 * shared pieces: ToLevel5 stops where wave 2 begins, Abandoned plays on from there and is the part
 * a rewind throws away, and PlayOn finishes the level. After a successful rewind, played.Game and
 * played.World must be read again, because the driver then holds another game. A refused rewind
 * keeps the same Game instance, which the tests check with Assert.Same.
 */
using System.Text.Json.Nodes;
using Gearhold.Content;

namespace Gearhold.Tests.Scenarios;

/// <summary>
/// A rewind brings the level back to the start of one of its waves by replaying the session: exactly the
/// game that stood there, which then plays on as a fresh play of the same inputs would, and never touches the save.
/// </summary>
public class RewindTests
{
    /// <summary>
    /// The wait-until ends on the first frame whose wave text matches, so the next script line acts
    /// right at the start of wave 2. The 900 is only a limit in seconds, after which the script
    /// fails.
    /// </summary>
    private const string ToLevel5 = "pref numScene 5\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\npress Level5\nwait 2\n"
        + "touch-tag Empty 0\npress buttonRifle\nwait-until texts.textWave contains \"Wave 2\" 900\n";

    /// <summary>
    /// Both dumps are taken at the start of wave 2. Tests compare the second, index 1, so dumps
    /// from later script pieces start at index 2.
    /// </summary>
    private const string AtWave2 = "dump\ndump\n";

    /// <summary>
    /// Builds a cannon and runs 3 seconds into wave 3, so the state clearly differs from the start
    /// of wave 2, and waves 1 to 3 have begun while wave 4 has not.
    /// </summary>
    private const string Abandoned = "touch-tag Empty 0\npress buttonCannon\nwait-until texts.textWave contains \"Wave 3\" 900\nwait 3\n";

    /// <summary>
    /// Ends with one dump after the finish panel shows, so a rewound and a fresh game given this
    /// same text can be compared at the end of the level.
    /// </summary>
    private const string PlayOn = "touch-tag Empty 1\npress buttonRifle\nwait 5\ntouch-tag Gun 0\ntry-press buttonUpgrade\nwait-until visible contains finPanel 1800\nwait 3\ndump\n";

    [Fact]
    public void A_rewind_to_wave_2_stands_where_wave_2_began_and_plays_on_as_a_fresh_play_of_the_same_inputs()
    {
        // The four dumps are two from AtWave2 (0 and 1), one straight after the rewind (2) and one
        // from PlayOn (3).
        using var played = new GameDriver(seed: 7);
        var dumps = played.Run(ToLevel5 + AtWave2 + Abandoned + "rewind 2\ndump\n" + PlayOn);
        var atStart = dumps[1];
        var rewound = dumps[2];
        Assert.Contains("Wave 2", (string)atStart["texts"]!["textWave"]!, StringComparison.Ordinal);
        Assert.Equal(atStart.ToJsonString(), rewound.ToJsonString());
        var end = dumps[3];
        Assert.Equal("Rewinds: 1", (string)end["texts"]![LevelRewind.CountTextName]!);

        // The fresh game never plays Abandoned, so anything of the cannon or wave 3 that survived
        // the rewind would show up as a difference at the end.
        using var fresh = new GameDriver(seed: 7);
        var freshEnd = fresh.Run(ToLevel5 + AtWave2 + PlayOn)[^1];
        Assert.Equal("Rewinds: 0", (string)freshEnd["texts"]![LevelRewind.CountTextName]!);
        Assert.Equal(WithoutCount(freshEnd), WithoutCount(end));
    }

    [Fact]
    public void The_session_written_after_a_rewind_plays_the_same_game_again_count_included()
    {
        // The second rewind goes further back than the first, yet both must be counted: neither
        // rewinding nor replaying the session may reset the count to 1 or 0.
        using var played = new GameDriver(seed: 7);
        played.Run(ToLevel5 + Abandoned + "rewind 2\nrewind 1\nwait 4\n");
        var before = played.Dump();
        Assert.Equal(2, played.Game.Behaviour<LevelRewind>().Used);
        var session = played.Game.Behaviour<Gearhold.Scenarios.ReplayRecorder>().TextThroughThisFrame();

        using var again = new GameDriver(seed: 7);
        again.Run(session);
        // Whole dumps are compared here, without WithoutCount, since the replayed session must
        // reproduce the count as well.
        Assert.Equal(before.ToJsonString(), again.Dump().ToJsonString());
        Assert.Equal(2, again.Game.Behaviour<LevelRewind>().Used);
    }

    [Fact]
    public void Rewinds_never_change_the_stored_save()
    {
        // The bytes are read once the level has reached wave 3, so only the two rewinds and 3
        // seconds of play lie between the reads. Comparing bytes also catches a rewrite that holds
        // the same values in another layout.
        using var played = new GameDriver(seed: 7);
        played.Run(ToLevel5 + Abandoned);
        var store = Path.Combine(played.DataDirectory, "preferences.json");
        var bytes = File.ReadAllBytes(store);
        played.Run("rewind 2\nwait 2\nrewind 1\nwait 1\n");
        Assert.Equal(bytes, File.ReadAllBytes(store));
    }

    /// <summary>
    /// In the first case the level has only reached wave 2, so wave 4 is refused. In the second,
    /// wave 1 did begin, so the refusal can only come from the level being over after 600 seconds.
    /// </summary>
    [Theory]
    [InlineData("", 4, "Wave 4 has not begun in this level.")]
    [InlineData("wait 600\n", 1, "Rewinding is only offered while a level is played.")]
    public void A_rewind_that_cannot_be_made_says_why_and_leaves_the_game_as_it_was(string before, int wave, string why)
    {
        using var played = new GameDriver(seed: 7);
        played.Run(ToLevel5 + before);
        var game = played.Game;
        var standing = played.Dump().ToJsonString();
        var error = Assert.Throws<Gearhold.Scenarios.ScriptException>(() => played.Run($"rewind {wave}\n"));
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
        Assert.Same(game, played.Game);
        // The dump includes the time, so equality also shows that the refused attempt did not
        // advance the game.
        Assert.Equal(standing, played.Dump().ToJsonString());
    }

    [Fact]
    public void A_city_hall_bought_since_the_wave_began_is_not_taken_back_by_a_rewind_nor_the_save_left_behind()
    {
        using var played = new GameDriver(seed: 7);
        // The gears are stored ahead of ToLevel5, before the game starts, so there is something to
        // pay for the upgrade with.
        played.Run("pref numberGear 50\n" + ToLevel5);
        int hall = played.Dump()["castleLevel"]!.GetValue<int>();
        played.Run("touch-tag Castle 0\npress buttonUp\nwait 1\npress OffPanelMessage\nwait 1\n");
        // Proves the purchase went through; otherwise the refusal below would have nothing to
        // refuse.
        Assert.Equal(hall + 1, played.Dump()["castleLevel"]!.GetValue<int>());
        var game = played.Game;
        var standing = played.Dump().ToJsonString();
        var error = Assert.Throws<Gearhold.Scenarios.ScriptException>(() => played.Run("rewind 2\n"));
        Assert.Contains("Something was bought with gears since wave 2 began", error.Message, StringComparison.Ordinal);
        Assert.Same(game, played.Game);
        Assert.Equal(standing, played.Dump().ToJsonString());
    }

    [Fact]
    public void A_replay_that_goes_another_way_is_given_up_and_the_level_plays_on_untouched()
    {
        using var played = new GameDriver(seed: 7);
        played.Run(ToLevel5 + Abandoned);
        // The session on disk now leads to another level: its replay cannot reach this level's wave 2.
        var session = Path.Combine(played.DataDirectory, "replays", "session.txt");
        File.WriteAllText(session, File.ReadAllText(session).Replace("press Level5", "press Level4", StringComparison.Ordinal));
        var error = Assert.Throws<Gearhold.Scenarios.ScriptException>(() => played.Run("rewind 2\n"));
        Assert.Contains("Wave 2 cannot be brought back", error.Message, StringComparison.Ordinal);
        // Both games play 20 seconds more before they are compared, so damage from the abandoned
        // replay that only shows later is caught too.
        played.Run("wait 20\n");

        using var untouched = new GameDriver(seed: 7);
        untouched.Run(ToLevel5 + Abandoned + "wait 20\n");
        Assert.Equal(WithoutCount(untouched.Dump()), WithoutCount(played.Dump()));
    }

    /// <summary>
    /// The panel opens by two routes, through the exit panel's button or directly with R, and must
    /// behave the same after either.
    /// </summary>
    [Theory]
    [InlineData("press ButtonExit\nwait 1\npress buttonRewind\n")]
    [InlineData("key R\n")]
    public void The_rewind_panel_lists_the_waves_begun_and_brings_the_chosen_one_back(string open)
    {
        using var played = new GameDriver(seed: 7);
        var atStart = played.Run(ToLevel5 + AtWave2)[1];
        played.Run(Abandoned + open);
        var shown = played.Dump()["visible"]!.AsArray().Select(v => (string)v!).ToList();
        Assert.Contains(RewindPanelContent.PanelName, shown);
        Assert.Contains("rewindWave3", shown);
        Assert.DoesNotContain("rewindWave4", shown);
        // Pressing a wave only puts up the card; the rewind itself is done by the next frame. The
        // dump after that frame equals the one from the wave's start, time included, so the
        // rewound game has not moved on yet.
        var rewound = played.Run("press rewindWave2\nexpect visible contains rewindingCard\nframes 1\ndump\n")[0];
        Assert.Equal(atStart.ToJsonString(), rewound.ToJsonString());
    }

    [Fact]
    public void The_R_key_does_nothing_through_a_dimming_panel_and_a_refused_rewind_says_why_in_the_panel()
    {
        using var played = new GameDriver(seed: 7);
        // The exit panel is already open when R is pressed, and it stays open so that buttonRewind
        // can be pressed further down.
        played.Run(ToLevel5 + Abandoned + "press ButtonExit\nwait 1\nkey R\n");
        Assert.DoesNotContain(RewindPanelContent.PanelName, played.Dump()["visible"]!.AsArray().Select(v => (string)v!));
        var session = Path.Combine(played.DataDirectory, "replays", "session.txt");
        File.WriteAllText(session, File.ReadAllText(session).Replace("press Level5", "press Level4", StringComparison.Ordinal));
        var game = played.Game;
        // Unlike the script's rewind line, which throws, a rewind refused from the panel lets the
        // script run on and leaves its reason in a text.
        played.Run("press buttonRewind\npress rewindWave1\nframes 2\n");
        Assert.Same(game, played.Game);
        var reason = (string)played.Dump()["texts"]![RewindPanelContent.ReasonName]!;
        Assert.StartsWith("Wave 1 cannot be brought back", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_exit_panel_offers_the_rewind_only_while_a_level_is_played()
    {
        bool Offered(GameDriver driver) => driver.Dump()["visible"]!.AsArray().Select(v => (string)v!).Contains(RewindPanelContent.OpenName);
        using var played = new GameDriver(seed: 7);
        played.Run(ToLevel5 + "press ButtonExit\nwait 1\n");
        Assert.True(Offered(played));
        // The 600 seconds outlast the level, as in the refused rewind above, before Escape is
        // pressed.
        played.Run("press ReturnGame\nwait 600\nkey Escape\nwait 1\n");
        Assert.False(Offered(played));
    }

    [Fact]
    public void The_rewound_game_is_heard_with_the_loops_it_plays_and_none_of_the_game_it_replaced()
    {
        var freshHeard = new HeardSounds();
        using var fresh = new GameDriver(seed: 7);
        // The sink is attached before the script runs, so loops started on the way into the level
        // are heard as well.
        fresh.World.Audio.Sink = freshHeard;
        fresh.Run(ToLevel5 + AtWave2);

        var heard = new HeardSounds();
        using var played = new GameDriver(seed: 7);
        played.World.Audio.Sink = heard;
        played.Run(ToLevel5 + Abandoned);
        // The old world must be kept before the rewind, because played.World is another one
        // afterwards and the handover needs both.
        var replaced = played.World;
        played.Run("rewind 2\n");
        Gearhold.Platform.SinkHandover.Move(replaced, played.World);
        // Two silent games would compare equal, so this check keeps the next one meaningful.
        Assert.NotEmpty(heard.Loops);
        Assert.Equal(freshHeard.Looping(), heard.Looping());
        // A loop left over from the replaced game would have a source whose World is the old one.
        Assert.All(heard.Loops.Keys, source => Assert.Same(played.World, source.World));
    }

    [Fact]
    public void A_drag_held_over_a_waves_start_is_rewound_to_with_the_camera_it_had_moved_and_records_as_it_played()
    {
        // Wave 2 begins 3700 frames after the rifle is bought: the finger drags the camera and is still held then.
        const string DragOverWave2 = "pref numScene 5\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\npress Level5\nwait 2\n"
            + "touch-tag Empty 0\npress buttonRifle\nfinger down 900 450 1800\nfinger down 700 300 1900\nexpect texts.textWave contains \"Wave 2\"\ndump\n"
            + "finger down 650 300 10\nfinger up 650 300\n";
        using var played = new GameDriver(seed: 7);
        var atStart = played.Run(DragOverWave2)[0];
        // The session text and its matching dump are taken before the rewind, so the replay at the
        // end covers only the drag and its release.
        var session = played.Game.Behaviour<Gearhold.Scenarios.ReplayRecorder>().TextThroughThisFrame();
        var after = played.Dump();
        var rewound = played.Run(Abandoned + "rewind 2\ndump\n")[0];
        // The camera is part of the whole dump too; checking it first makes a camera failure easy
        // to recognise.
        Assert.Equal(atStart["camera"]!.ToJsonString(), rewound["camera"]!.ToJsonString());
        Assert.Equal(WithoutCount(atStart), WithoutCount(rewound));

        using var again = new GameDriver(seed: 7);
        again.Run(session);
        Assert.Equal(WithoutCount(after), WithoutCount(again.Dump()));
    }

    /// <summary>
    /// Drops the rewind count and the sounds, which may differ between games that are otherwise
    /// equal. It works on a deep clone because Remove would change the caller's dump, and some
    /// tests use that dump again.
    /// </summary>
    private static string WithoutCount(JsonObject dump)
    {
        var copy = (JsonObject)dump.DeepClone();
        copy["texts"]!.AsObject().Remove(LevelRewind.CountTextName);
        copy.Remove("sounds");
        return copy.ToJsonString();
    }
}
