/*
 * Plays a scripted session in a GameDriver, takes the script recorded from it, runs that in a
 * second driver with the same seed and compares the two dumps as JSON text. The recording comes
 * either from the file that "Save replay" writes or straight from the ReplayRecorder through
 * TextThroughThisFrame. Each replay test also looks for certain lines in the recording, so that
 * equal dumps cannot hide an input that was never written down. The last test records nothing and
 * checks the end panel's retry button instead.
 */
using System.Text.Json.Nodes;

namespace Gearhold.Tests.Scenarios;

/// <summary>
/// A session written as it is played is a script that plays the same game again: clicks, the difficulty,
/// keys, taps and a drag of the camera, through a won level to its end panel's "Save replay".
/// </summary>
public class ReplayTests
{
    /// <summary>
    /// The waits are fixed, so the level must be over by the time they end, and the expect line
    /// checks that. If a change to the game makes this level last longer, the wait of 190 has to
    /// grow with it.
    /// </summary>
    private const string Session = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\nselect dropDiificult 2\nwait 0.5\n"
        + "press Level1\nwait 2\nkey Tab\ntouch-tag Empty 0\npress buttonCannon\ndrag 700 300 600 420 0.4\nwait 1.1\n"
        + "touch-tag Empty 0\npress buttonRifle\nkey Space\nwait 1\nkey Space\nwait 30\nkey Escape\nwait 1\nkey Escape\nwait 190\n"
        + "expect visible contains finPanel\npress buttonSaveReplay\nframes 1\ndump\n";

    [Fact]
    public void A_saved_replay_plays_the_level_back_to_the_same_dump()
    {
        using var played = new GameDriver(seed: 4);
        var original = Assert.Single(played.Run(Session));
        Assert.Equal("Replay saved: replays/level1-1.txt", (string)original["texts"]!["replayText"]!);
        var replay = File.ReadAllText(Path.Combine(played.DataDirectory, "replays", "level1-1.txt"));
        Assert.Contains("--seed 4", replay, StringComparison.Ordinal);
        Assert.Contains("select dropDiificult 2", replay, StringComparison.Ordinal);
        Assert.Contains("finger down", replay, StringComparison.Ordinal);

        // The seed is handed over here by the test, although the recording names it as well. The
        // replay text brings no dump of its own, so one is appended, and Assert.Single holds it to
        // that one.
        using var again = new GameDriver(seed: 4);
        var replayed = Assert.Single(again.Run(replay + "dump\n"));
        Assert.Equal("Victory!", (string)replayed["texts"]!["victoryText"]!);
        Assert.Equal(WithoutSaveNote(original), WithoutSaveNote(replayed));
    }

    /// <summary>
    /// The finger stays down from its first "finger down" to "finger up", and W is released and a
    /// pressed in between, so key changes have to be recorded inside a drag and not only around it.
    /// A key-hold comes out as a key-down and a key-up, while Tab, which is only tapped, must not
    /// appear as held.
    /// </summary>
    [Fact]
    public void Held_pan_keys_play_back_at_their_frames_also_when_they_change_while_the_finger_is_down()
    {
        using var played = new GameDriver(seed: 3);
        played.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 1\n"
            + "key-hold Right 0.3\nkey-down W\nkey Tab\nwait 0.2\nfinger down 640 300 3\nkey-up W\nkey-down a\nfinger down 700 360 4\n"
            + "key-up a\nfinger up 700 360\nwait 0.1\nkey-down Down\nfinger down 620 330 2\nkey-up Down\nfinger up 620 330\nwait 0.5\n"
            + "touch-tag Empty 0\nkey-hold S 0.4\nwait 0.3");
        // The text is taken before the dump and with no frames run in between, so the replay ends
        // at the moment the dump describes.
        var replay = played.Game.Behaviour<Gearhold.Scenarios.ReplayRecorder>().TextThroughThisFrame();
        var before = played.Dump();
        Assert.Contains("key-down Right", replay, StringComparison.Ordinal);
        Assert.Contains("key-up S", replay, StringComparison.Ordinal);
        Assert.DoesNotContain("key-down Tab", replay, StringComparison.Ordinal);

        using var again = new GameDriver(seed: 3);
        again.Run(replay);
        Assert.Equal(before.ToJsonString(), again.Dump().ToJsonString());
    }

    [Fact]
    public void Turns_of_the_wheel_zoom_keys_and_a_scripted_zoom_play_back_to_the_same_camera()
    {
        using var played = new GameDriver(seed: 2);
        played.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 0.5\n"
            + "wheel 300 400 -3\nwait 0.3\nkey Plus\nwait 0.2\nzoom 0.25\nwheel 900 250 1.5\nkey KpSubtract\nwait 0.5\ndrag 700 300 600 420 0.4\nwait 0.2");
        var replay = played.Game.Behaviour<Gearhold.Scenarios.ReplayRecorder>().TextThroughThisFrame();
        var before = played.Dump();
        Assert.Contains("wheel 300 400 -3", replay, StringComparison.Ordinal);
        Assert.Contains("zoom 0.25", replay, StringComparison.Ordinal);
        Assert.Contains("key KpSubtract", replay, StringComparison.Ordinal);

        using var again = new GameDriver(seed: 2);
        again.Run(replay);
        // The camera is compared first because a difference there is far easier to read than one
        // in the whole dump that follows.
        Assert.Equal(before["camera"]!.ToJsonString(), again.Dump()["camera"]!.ToJsonString());
        Assert.Equal(before.ToJsonString(), again.Dump().ToJsonString());
    }

    [Fact]
    public void A_replay_starts_from_the_saved_game_the_session_found()
    {
        // This driver only fills a data folder with saved values, and the played session then
        // opens the same folder. The replaying driver is not given that folder, so the values can
        // reach it only through the pref lines of the recording.
        using var earlier = new GameDriver(seed: 2);
        earlier.Run("pref numScene 3\npref numberGear 5\npref levelCastle 2\nframes 1");
        using var played = new GameDriver(seed: 2, dataDirectory: earlier.DataDirectory);
        played.Run("wait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\npress Level3\nwait 20\nkey Escape\nwait 1\npress ExitGameButton");
        var recorder = played.Game.Behaviour<Gearhold.Scenarios.ReplayRecorder>();
        var replay = recorder.TextThroughThisFrame();
        var before = played.Dump();
        Assert.Contains("pref numScene 3", replay, StringComparison.Ordinal);

        using var again = new GameDriver(seed: 2);
        again.Run(replay);
        Assert.Equal(before.ToJsonString(), again.Dump().ToJsonString());
    }

    [Fact]
    public void Play_again_starts_the_same_level_anew_from_the_end_panel()
    {
        using var driver = new GameDriver();
        // No tower is built, so the level is lost during the wait of 400. The expect line confirms
        // this before the retry button is pressed.
        driver.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 400\nexpect texts.victoryText == \"The city is lost.\"\npress buttonRetry\nwait 1");
        var dump = driver.Dump();
        Assert.Equal(1, (int)dump["level"]!);
        Assert.Equal(5, (int)dump["lives"]!);
        Assert.DoesNotContain("finPanel", dump["visible"]!.AsArray().Select(v => (string)v!));
        Assert.DoesNotContain("Map", dump["visible"]!.AsArray().Select(v => (string)v!));
        Assert.NotEmpty(dump["spots"]!.AsArray());
        Assert.Empty(dump["towers"]!.AsArray());
    }

    /// <summary>
    /// The note that the replay was saved comes after the recording was written, so a replay cannot
    /// show it.
    /// </summary>
    private static string WithoutSaveNote(JsonObject dump)
    {
        // The copy keeps the caller's dump whole. Removing a name that is not there does nothing,
        // so the same method serves both dumps.
        var copy = (JsonObject)dump.DeepClone();
        ((JsonObject)copy["texts"]!).Remove("replayText");
        return copy.ToJsonString();
    }
}
