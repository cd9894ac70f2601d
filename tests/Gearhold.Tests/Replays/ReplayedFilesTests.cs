using Gearhold.Scenarios;

namespace Gearhold.Tests.Replays;

/// <summary>
/// A replayed world plays what the recorded session did to the replays folder (a delete from the list) without
/// doing it: rewinding the session or watching it leaves the player's files and the save byte for byte as they
/// were, while the live game after a rewind still saves to the folder. (A "Save replay" click is no part of a
/// recording, so the replays it made are only files the replayed list finds.)
/// </summary>
public class ReplayedFilesTests(SavedReplay saved) : IClassFixture<SavedReplay>
{
    /// <summary>From the map: deletes the newest replay, loses level 1 and saves it, then plays it again into its second wave.</summary>
    private const string DeleteSaveAndPlayAgain = "press ButtonReplays\npress replayDelete1\npress replayDelete1\npress closeReplays\nwait 1\n"
        + "press Level1\nwait 1\ntouch-tag Empty 0\npress buttonRifle\nkey Tab\nkey Tab\n"
        + "wait-until visible contains finPanel 900\npress buttonSaveReplay\nframes 1\n"
        + "press buttonRetry\nwait 2\npress closeAdvert\nwait 1\ntouch-tag Empty 0\npress buttonRifle\nwait-until texts.textWave contains \"Wave 2\" 900\nwait 2\n";

    private static Dictionary<string, byte[]> Files(string dataDirectory) =>
        Directory.GetFiles(dataDirectory, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != ReplayRecorder.SessionFile && !f.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(dataDirectory, f), File.ReadAllBytes);

    private static void Unchanged(Dictionary<string, byte[]> before, string dataDirectory)
    {
        var after = Files(dataDirectory);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before)
        {
            Assert.Equal(bytes, after[name]);
        }
    }

    [Fact]
    public void Rewinding_or_watching_a_session_that_deleted_and_saved_replays_leaves_the_players_files_alone()
    {
        using var played = SavedReplay.OnTheMap(("level1-9.txt", saved.Script));
        var folder = Path.Combine(played.DataDirectory, "replays");
        File.SetLastWriteTimeUtc(Path.Combine(folder, "level1-9.txt"), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        played.Run(DeleteSaveAndPlayAgain);
        Assert.False(File.Exists(Path.Combine(folder, "level1-9.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "level1-1.txt")));
        var files = Files(played.DataDirectory);

        // The replay behind the rewind meets the list with level1-1 newest and deletes its first row again.
        played.Run("rewind 1\nwait 1\n");
        Assert.Equal(1, played.Game.Behaviour<LevelRewind>().Used);
        Unchanged(files, played.DataDirectory);

        // The rewound game is the player's own again: its replay is saved to the folder.
        var end = played.Run("wait-until visible contains finPanel 900\npress buttonSaveReplay\nframes 1\ndump\n")[0];
        Assert.Equal("Replay saved: replays/level1-2.txt", (string)end["texts"]!["replayText"]!);
        var session = File.ReadAllText(Path.Combine(folder, "level1-2.txt"));

        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script), ("level1-9.txt", saved.Script), ("watched.txt", session));
        File.SetLastWriteTimeUtc(Path.Combine(map.DataDirectory, "replays", "watched.txt"), new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        var shown = Files(map.DataDirectory);
        // The viewer's world meets the list with watched.txt newest: the delete it plays reaches no file.
        map.Run("press ButtonReplays\npress replayWatch1\nframes 2\nreplay-jump 10000\nreplay-jump 30\nreplay-jump 10000\n");
        var viewer = map.Dump()["replay"]!;
        Assert.Equal((double)viewer["length"]!, (double)viewer["time"]!);
        Unchanged(shown, map.DataDirectory);
    }
}
