/*
 * Drives a game on the level map with script lines (presses, keys, waits, jumps) and judges the
 * replay list and viewer by the state its dumps give back. The tests share one recorded session
 * from the fixture: its script is saved under level file names, in some tests with lines changed
 * or left out, and its end state is what a finished replay must match. Script lines run in order,
 * so a dump has to be taken after the presses and waits it is meant to show. The last two tests
 * call ReplayLibrary directly, for names and links the list offers no button for.
 */
using System.Text.Json.Nodes;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Replays;

/// <summary>
/// The level map's replays: listed newest first, watched at any speed with jumps along the timeline to the
/// very game the session ended with, deleted on a second press, and never a change to the save.
/// </summary>
public class ReplayViewerTests(SavedReplay saved) : IClassFixture<SavedReplay>
{
    /// <summary>
    /// Takes a new dump at the call and picks out its replay part. The result is a snapshot, so it
    /// has to be fetched again after more script has run.
    /// </summary>
    private static JsonObject Viewer(GameDriver driver) => (JsonObject)driver.Dump()["replay"]!;

    private static List<string> Visible(GameDriver driver) => driver.Dump()["visible"]!.AsArray().Select(v => (string)v!).ToList();

    [Fact]
    public void A_replay_watched_at_8x_with_two_jumps_ends_at_the_recorded_end_and_leaves_the_save_alone()
    {
        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script));
        // The save is read before the first press and compared byte for byte at the end, so even a
        // rewrite with other formatting would fail.
        var store = Path.Combine(map.DataDirectory, "preferences.json");
        var before = File.ReadAllBytes(store);
        var listed = map.Run("press ButtonReplays\ndump\n")[0]["replays"]!.AsArray();
        var entry = Assert.Single(listed)!;
        Assert.Equal(1, (int)entry["level"]!);
        Assert.Equal("lost", (string)entry["outcome"]!);
        Assert.Equal(BuildVersion.Text, (string)entry["version"]!);

        map.Run("press replayWatch1\nframes 2\npress replaySpeed8\nwait 2\n");
        var viewer = Viewer(map);
        Assert.Equal(8, (int)viewer["speed"]!);
        Assert.True((bool)viewer["playing"]!);
        // Two seconds at 50 frames a second, 8 steps a frame, 0.02 s a step: 16 s of replay.
        // Comparing to one decimal leaves room for the two frames played before the speed was
        // changed.
        Assert.Equal(2 * 50 * 8 * 0.02, (double)viewer["time"]!, 1);
        // Ahead to four fifths of the way, then back to a fifth.
        int ahead = (int)((double)viewer["length"]! * 0.8);
        // The casts cut both targets to whole seconds, so the script can expect the exact time it
        // jumped to: a length of 101 s gives 80 and 20.
        int back = (int)((double)viewer["length"]! * 0.2);
        map.Run($"replay-jump {ahead}\nexpect replay.time == {ahead}\nwait 1\nreplay-jump {back}\nexpect replay.time == {back}\n"
            + "wait-until replay.playing == false 120\n");
        viewer = Viewer(map);
        // Exact, with no tolerance: at 8x the replay must stop on its last moment and not run past
        // it.
        Assert.Equal((double)viewer["length"]!, (double)viewer["time"]!);
        Assert.Equal(SavedReplay.GameOnly(saved.End), SavedReplay.GameOnly(viewer["game"]!));

        map.Run("press closeReplayViewer\nframes 1\npress closeReplays\nwait 1\n");
        Assert.DoesNotContain(ReplayViewer.PanelName, Visible(map));
        Assert.Contains("Level1", Visible(map));
        Assert.Equal(before, File.ReadAllBytes(store));
        // Level 0 is the map: the live game never entered the level that was being watched.
        Assert.Equal(0, map.Dump()["level"]!.GetValue<int>());
    }

    [Fact]
    public void Pause_play_and_the_speeds_move_the_replay_on_as_far_as_they_say()
    {
        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script));
        // replayPlay is a toggle: the replay starts by itself, so the first press pauses it and
        // the next one sets it going again.
        map.Run("press ButtonReplays\npress replayWatch1\nframes 2\npress replayPlay\nwait 1\n");
        var paused = Viewer(map);
        Assert.False((bool)paused["playing"]!);
        map.Run("press replayPlay\npress replaySpeed4\nwait 1\n");
        // One second at 4x adds 4 s to the time held while paused.
        Assert.Equal((double)paused["time"]! + 4.0, (double)Viewer(map)["time"]!, 1);
        Assert.Equal("Pause", (string)map.Dump()["texts"]!["replayPlayText"]!);
    }

    [Fact]
    public void Escape_goes_back_from_the_viewer_to_the_list_and_to_the_map_and_space_pauses()
    {
        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script));
        map.Run("press ButtonReplays\npress replayWatch1\nframes 2\nkey Space\nframes 1\n");
        Assert.False((bool)Viewer(map)["playing"]!);
        map.Run("key Escape\nframes 1\n");
        Assert.Contains(ReplayList.PanelName, Visible(map));
        Assert.DoesNotContain(ReplayViewer.PanelName, Visible(map));
        // The second Escape may close the list and nothing more: the exit panel must not come up
        // from the same key, and the live game must be back at its normal speed.
        map.Run("key Escape\nwait 1\n");
        var shown = Visible(map);
        Assert.DoesNotContain(ReplayList.PanelName, shown);
        Assert.DoesNotContain("panelExit", shown);
        Assert.Contains("Level1", shown);
        Assert.Equal(1.0, (double)map.Dump()["timeScale"]!);
    }

    [Fact]
    public void Seven_replays_take_two_pages_of_the_list()
    {
        // Seven is one more than a page holds, so the second page has a single row.
        using var map = SavedReplay.OnTheMap(Enumerable.Range(1, 7).Select(n => ($"level1-{n}.txt", saved.Script)).ToArray());
        map.Run("press ButtonReplays\n");
        Assert.Equal("1–6 of 7", (string)map.Dump()["texts"]!["replaysPage"]!);
        Assert.DoesNotContain("replaysNewer", Visible(map));
        map.Run("press replaysOlder\n");
        Assert.Equal("7–7 of 7", (string)map.Dump()["texts"]!["replaysPage"]!);
        // Rows are numbered from the top of the page, so the seventh replay is watched with
        // replayWatch1.
        Assert.Contains("replayWatch1", Visible(map));
        Assert.DoesNotContain("replayWatch2", Visible(map));
        Assert.DoesNotContain("replaysOlder", Visible(map));
        map.Run("press replaysNewer\n");
        Assert.Contains("replayWatch6", Visible(map));
    }

    [Theory]
    // The figures of the end changed: this build plays it to another end.
    [InlineData("# Ends at: level 1,", "# Ends at: level 2,", "0.9.0", "made by another version (Gearhold 0.9.0)")]
    // A line this build does not know.
    [InlineData("press buttonRifle", "press buttonLaser", "2.0.0", "made by another version (Gearhold 2.0.0)")]
    public void A_replay_this_build_plays_differently_says_it_was_made_by_another_version(string line, string changed, string version, string said)
    {
        // Replace changes nothing when it finds no match, so the recording has to contain the
        // given line and this build's made-by line; otherwise the replay would play as usual and
        // the message would be missing.
        var script = saved.Script.Replace(line, changed, StringComparison.Ordinal)
            .Replace(ReplaySummary.MadeByLine(), ReplaySummary.MadeByPrefix + version + ".", StringComparison.Ordinal);
        using var map = SavedReplay.OnTheMap(("level1-1.txt", script));
        map.Run("press ButtonReplays\npress replayWatch1\nframes 2\n");
        var viewer = Viewer(map);
        Assert.Contains(said, (string)viewer["message"]!, StringComparison.Ordinal);
        // A replay that is turned down has no game to show, no play button and no timeline: a jump
        // fails as a script error, yet the viewer still closes back to the list.
        Assert.Null(viewer["game"]);
        Assert.DoesNotContain(ReplayViewer.PlayName, Visible(map));
        Assert.Throws<ScriptException>(() => map.Run("replay-jump 10\n"));
        map.Run("press closeReplayViewer\n");
        Assert.Contains(ReplayList.PanelName, Visible(map));
    }

    [Fact]
    public void A_replay_saved_before_recordings_named_their_build_still_lists_and_plays()
    {
        // Without these three header lines the outcome and version are unknown and come back null,
        // while level and length must still be found some other way.
        var old = string.Join('\n', saved.Script.Split('\n').Where(l => !l.StartsWith(ReplaySummary.MadeByPrefix, StringComparison.Ordinal)
            && !l.StartsWith("# Replay: ", StringComparison.Ordinal) && !l.StartsWith("# Ends at: ", StringComparison.Ordinal)));
        using var map = SavedReplay.OnTheMap(("level1-1.txt", old));
        var entry = map.Run("press ButtonReplays\ndump\n")[0]["replays"]![0]!;
        Assert.Equal(1, (int)entry["level"]!);
        Assert.Null(entry["outcome"]);
        Assert.Null(entry["version"]);
        Assert.Equal((double)saved.End["time"]!, (double)entry["length"]!, 1);
        // A jump far beyond the length stops at the end, so the state there can be compared with
        // the recorded one.
        map.Run("press replayWatch1\nframes 2\nreplay-jump 10000\n");
        Assert.Equal(SavedReplay.GameOnly(saved.End), SavedReplay.GameOnly(Viewer(map)["game"]!));
    }

    [Fact]
    public void The_list_is_newest_first_and_a_second_press_of_delete_removes_the_replay_file()
    {
        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script), ("level1-2.txt", saved.Script));
        var folder = Path.Combine(map.DataDirectory, "replays");
        // Write times are set by hand because files written one after the other may get the same
        // time. The later one goes to level1-2.txt, so it must be listed first.
        File.SetLastWriteTimeUtc(Path.Combine(folder, "level1-1.txt"), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(Path.Combine(folder, "level1-2.txt"), new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        var listed = map.Run("press ButtonReplays\ndump\n")[0]["replays"]!.AsArray().Select(r => (string)r!["file"]!).ToList();
        Assert.Equal(new[] { "level1-2.txt", "level1-1.txt" }, listed);
        Assert.StartsWith("Level 1 · Normal · lost · 2026-06-01 00:00 · ", (string)map.Dump()["texts"]!["replayRow1"]!, StringComparison.Ordinal);

        map.Run("press replayDelete1\n");
        Assert.Equal("Sure?", (string)map.Dump()["texts"]!["replayDelete1Text"]!);
        Assert.True(File.Exists(Path.Combine(folder, "level1-2.txt")));
        var left = map.Run("press replayDelete1\ndump\n")[0]["replays"]!.AsArray();
        Assert.False(File.Exists(Path.Combine(folder, "level1-2.txt")));
        Assert.Equal("level1-1.txt", (string)Assert.Single(left)!["file"]!);
        // The remaining replay has moved up into row 1; its button must ask afresh, or the next
        // single press would delete it.
        Assert.Equal("Delete", (string)map.Dump()["texts"]!["replayDelete1Text"]!);
    }

    [Theory]
    [InlineData("../preferences.json")]
    [InlineData("session.txt")]
    [InlineData("level1-1.txt.part")]
    [InlineData(".hidden.txt")]
    [InlineData("sub/level1-1.txt")]
    [InlineData("..\\level1-1.txt")]
    [InlineData("level1-1")]
    [InlineData("missing.txt")]
    public void Only_a_replay_file_directly_in_the_replays_folder_is_ever_deleted(string name)
    {
        var data = Path.Combine(Path.GetTempPath(), "gearhold-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var folder = Path.Combine(data, "replays");
            Directory.CreateDirectory(Path.Combine(folder, "sub"));
            // Most of the names tried exist on disk, so they are refused for what they are and not
            // because nothing is there; only missing.txt and the backslash name have no file.
            foreach (var file in new[] { "preferences.json", "replays/session.txt", "replays/level1-1.txt.part", "replays/.hidden.txt", "replays/sub/level1-1.txt", "replays/level1-1" })
            {
                File.WriteAllText(Path.Combine(data, file), "kept");
            }
            var library = new ReplayLibrary(data);
            Assert.Equal("There is no such replay.", library.Delete(name));
            Assert.Empty(library.List());
            Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
            // Six files were written and preferences.json lies outside the replays folder, which
            // leaves five, counting the one in sub.
            Assert.Equal(5, Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_link_in_the_replays_folder_is_neither_listed_nor_deleted_through()
    {
        using var map = SavedReplay.OnTheMap();
        var outside = Path.Combine(map.DataDirectory, "outside.txt");
        File.WriteAllText(outside, saved.Script);
        // The link has a proper replay name and leads to a playable recording, so being a link is
        // all that can keep it off the list.
        File.CreateSymbolicLink(Path.Combine(map.DataDirectory, "replays", "level1-1.txt"), outside);
        var library = new ReplayLibrary(map.DataDirectory);
        Assert.Empty(library.List());
        // Delete hands back a message when it refuses, so a result that is not null means nothing
        // was deleted.
        Assert.NotNull(library.Delete("level1-1.txt"));
        Assert.True(File.Exists(outside));
    }
}
