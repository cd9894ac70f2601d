using System.Text.Json.Nodes;

namespace Gearhold.Tests.Scenarios;

/// <summary>Sessions recorded with --record by the real executable, and recordings of their playbacks, generation after generation.</summary>
public sealed class RecordingTests : IDisposable
{
    private const string LongKey = "aLongKeyThatNoScriptLineCanHoldBecauseItRunsPastSixtyFourCharacters";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-recording", Guid.NewGuid().ToString("N"));

    public RecordingTests()
    {
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// A saved game with the difficulty among the integers (the game reads Easy), a key too long for a
    /// script line and one with a quote; a session that also sets values, the purse, an advert's delay and a
    /// clip by script lines, and ends on a click. Its recording, and the recording of that recording's playback, play to the same dump.
    /// </summary>
    [Fact]
    public void A_recording_of_a_playback_plays_the_same_game_as_the_session()
    {
        var saved = Path.Combine(folder, "saved");
        Directory.CreateDirectory(saved);
        File.WriteAllText(Path.Combine(saved, "preferences.json"),
            $"{{\"ints\":{{\"difficulty\":2,\"numScene\":3,\"{LongKey}\":1,\"say \\\"hi\\\"\":5}},\"floats\":{{\"settingsMusicVolume\":0.123456789,\"tiny\":1e-12}}}}");
        var session = Write("session.txt", "pref custom 7\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\nadvert-delay 5\n"
            + "press Level2\nwait 2\ngold 900\nsound shotCannon\ntouch-tag Empty 0\npress buttonRifle\npref custom 8\nwait 3\npress buttonPause\ndump\n");

        var dumps = new List<JsonObject>();
        var script = session;
        var data = saved;
        for (int generation = 0; generation < 3; generation++)
        {
            var recorded = Path.Combine(folder, $"recorded{generation}.txt");
            var output = Path.Combine(folder, $"dumps{generation}.jsonl");
            var run = GameProcess.Run("--headless", "--seed", "3", "--data-dir", data, "--script", script, "--out", output, "--record", recorded);
            Assert.True(run.ExitCode == 0, run.Describe());
            dumps.Add((JsonObject)JsonNode.Parse(Assert.Single(File.ReadAllLines(output)))!);
            script = Write($"replay{generation}.txt", File.ReadAllText(recorded) + "dump\n");
            data = Path.Combine(folder, $"empty{generation}");
        }

        var first = File.ReadAllText(Path.Combine(folder, "recorded0.txt"));
        Assert.Contains("pref difficulty 2 int", first, StringComparison.Ordinal);
        Assert.Contains($"# A key of {LongKey.Length} characters is left out", first, StringComparison.Ordinal);
        Assert.Equal(0, (int)dumps[0]["difficulty"]!);
        Assert.Single(dumps[0]["towers"]!.AsArray());
        Assert.Contains("shotCannon", dumps[0]["sounds"]!.AsArray().Select(s => (string)s!));
        var prefs = (JsonObject)dumps[0]["prefs"]!;
        Assert.True(prefs.Remove(LongKey) && prefs.Remove("say \"hi\""), "the saved game's own keys are in the first dump");
        Assert.All(dumps.Skip(1), dump => Assert.Equal(dumps[0].ToJsonString(), dump.ToJsonString()));
    }

    /// <summary>
    /// The last session's script in the data folder, played with that same folder: the game starts that file
    /// afresh for the new session, and the script it plays is the one read before it did.
    /// </summary>
    [Fact]
    public void The_last_session_plays_from_the_data_folder_that_keeps_it()
    {
        var data = Path.Combine(folder, "data");
        var first = GameProcess.Run("--headless", "--data-dir", data, "--script", Write("first.txt", "wait 1\npress NewGameButton\nwait 1\n"));
        Assert.True(first.ExitCode == 0, first.Describe());
        var session = Path.Combine(data, "replays", "session.txt");
        Assert.Contains("press NewGameButton", File.ReadAllText(session), StringComparison.Ordinal);

        var again = GameProcess.Run("--headless", "--data-dir", data, "--script", session);

        Assert.True(again.ExitCode == 0, again.Describe());
        Assert.Contains("press NewGameButton", File.ReadAllText(session), StringComparison.Ordinal);
    }

    /// <summary>
    /// A data folder on a full disk (a 64 KiB memory disk, filled): the end panel's "Save replay" says the
    /// replay could not be saved and leaves no file behind, neither empty nor cut short.
    /// </summary>
    [Fact]
    public void A_replay_the_disk_refuses_leaves_nothing_half_written()
    {
        var disk = Path.Combine(folder, "disk");
        Directory.CreateDirectory(disk);
        var script = Write("lose.txt", "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 400\n"
            + "press buttonSaveReplay\nframes 1\ndump\n");
        var output = Path.Combine(folder, "dumps.jsonl");
        // A mount of its own in a namespace of its own: no privilege is needed, and the disk goes with the process.
        var run = GameProcess.RunProgram("unshare", TimeSpan.FromMinutes(3), "-rm", "sh", "-c",
            "mount -t tmpfs -o size=64k none \"$0\" && (head -c 1048576 /dev/zero > \"$0/filler\" 2>/dev/null; true) && "
            + "dotnet \"$1\" --headless --seed 1 --data-dir \"$0\" --script \"$2\" --out \"$3\"; echo \"exit $?\"; find \"$0\" -type f",
            disk, GameProcess.Executable, script, output);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.True(lines.Contains("exit 0"), run.Describe());
        Assert.DoesNotContain(lines, line => line.Contains("level1-", StringComparison.Ordinal));
        var dump = (JsonObject)JsonNode.Parse(Assert.Single(File.ReadAllLines(output)))!;
        Assert.Equal("The replay could not be saved.", (string)dump["texts"]!["replayText"]!);
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
