/*
 * Plays the game on data folders that cannot be written, are damaged or are already in use, and
 * checks that it plays on, shows its notice and explains itself in one console line. Prepare sets
 * up trouble that exists before the start, while other tests break the folder during play. Tests
 * with GameDriver run the game in this process; those with GameProcess run the executable and read
 * its exit code and streams. Everything is kept under one temporary root, which the constructor
 * makes and Dispose deletes.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>
/// A disk that refuses the saved game never stops the game: it starts or plays on, the player sees one
/// banner, and the console hears why once.
/// </summary>
public sealed class SaveTroubleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own and parallel
    /// runs do not meet.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "gearhold-trouble", Guid.NewGuid().ToString("N"));

    public SaveTroubleTests()
    {
        Directory.CreateDirectory(root);
    }

    /// <summary>
    /// Only a path: the constructor does not make this folder, so a test can choose what stands
    /// there.
    /// </summary>
    private string DataFolder => Path.Combine(root, "data");

    /// <summary>
    /// Each row holds a trouble for Prepare, the headline the banner must show and a piece of the
    /// console line. The headlines differ because a missing backup or a restored store does not
    /// mean that saving fails.
    /// </summary>
    public static TheoryData<string, string, string> TroubleAtStart => new()
    {
        { "data folder under a file", PreferencesStore.CannotSaveHeadline, "cannot be created" },
        { "store is a folder", PreferencesStore.CannotSaveHeadline, "is a folder" },
        { "backup is a folder", PreferencesStore.NoBackupHeadline, PreferencesStore.BackupName },
        { "store damaged", PreferencesStore.RestoredHeadline, "moved to" },
    };

    [Theory]
    [MemberData(nameof(TroubleAtStart))]
    public void The_game_starts_and_plays_with_one_banner_and_one_console_line(string trouble, string headline, string reason)
    {
        // The trouble must be on disk before the driver is built on that folder.
        string folder = Prepare(trouble);
        using var driver = new GameDriver(dataDirectory: folder);

        // The difficulty is changed twice, so there is more than one occasion to save, yet only
        // one console line is allowed.
        var dumps = driver.Run("wait 1\npress NewGameButton\nselect dropDiificult 2\nselect dropDiificult 0\npress Level1\nwait 5\ndump");

        Assert.Equal(headline, (string)dumps[0]["texts"]!["saveNoticeText"]!);
        Assert.Contains("saveNotice", SavedGameTests.Names(dumps[0]["visible"]));
        Assert.Contains(reason, Assert.Single(driver.Console), StringComparison.Ordinal);
        // The last choice, 0, must hold in memory even where the disk refused it.
        Assert.Equal(0.0, (double)dumps[0]["prefs"]!["difficulty"]!);
        Assert.Equal(1, (int)dumps[0]["level"]!);
        var closed = driver.Run("press CloseSaveNotice\ndump")[0];
        Assert.DoesNotContain("saveNotice", SavedGameTests.Names(closed["visible"]));
    }

    [Fact]
    public void A_folder_made_a_file_during_play_keeps_the_values_and_says_so_once()
    {
        using var driver = new GameDriver(dataDirectory: DataFolder);
        driver.Run("wait 1\npress NewGameButton");
        // Nothing was wrong up to here, so the line found later comes from the broken folder.
        Assert.Empty(driver.Console);

        // A plain file takes the folder's name, so nothing can be written beneath that path any
        // more.
        Directory.Delete(DataFolder, recursive: true);
        File.WriteAllText(DataFolder, "not a folder");
        var dump = driver.Run("select dropDiificult 2\nwait 1\nselect dropDiificult 0\npress Level1\nwait 2\ndump")[0];

        Assert.Contains("saveNotice", SavedGameTests.Names(dump["visible"]));
        Assert.Equal(PreferencesStore.CannotSaveHeadline, (string)dump["texts"]!["saveNoticeText"]!);
        Assert.Contains(DataFolder, Assert.Single(driver.Console), StringComparison.Ordinal);
        Assert.Equal(0.0, (double)dump["prefs"]!["difficulty"]!);
        Assert.True(driver.World.Preferences.SavesFailing);
        // The file in the way belongs to someone else as far as the game knows, and must not be
        // replaced.
        Assert.Equal("not a folder", File.ReadAllText(DataFolder));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_made_read_only_during_play_keeps_the_values_and_says_so_once()
    {
        // The superuser is not bound by permission bits, and Windows has no Unix file modes, so
        // the folder would not refuse there.
        Assert.SkipWhen(Environment.UserName == "root" || OperatingSystem.IsWindows(), "the superuser writes into read-only folders");
        using var driver = new GameDriver(dataDirectory: DataFolder);
        driver.Run("wait 1\npress NewGameButton");

        // Without the write bit, files in the folder can still be read, but none can be created,
        // renamed or deleted.
        File.SetUnixFileMode(DataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var dump = driver.Run("select dropDiificult 2\nselect dropDiificult 0\ndump")[0];
        // Write permission comes back before the assertions, because a failing one would otherwise
        // leave Dispose a folder it cannot empty.
        File.SetUnixFileMode(DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(PreferencesStore.CannotSaveHeadline, (string)dump["texts"]!["saveNoticeText"]!);
        Assert.Single(driver.Console);
        // The disk still holds 1, the value from before the folder was closed to writing; neither
        // the 2 nor the 0 chosen afterwards got there.
        Assert.Equal(1.0, PreferencesStore.Open(DataFolder).GetFloat("difficulty"));
    }

    [Fact]
    public void A_store_that_is_a_folder_is_left_as_it_is()
    {
        string folder = Prepare("store is a folder");
        // The driver is disposed before the folder is inspected, so anything written on closing
        // would be caught too.
        using (var driver = new GameDriver(dataDirectory: folder))
        {
            driver.Run("wait 1\npress NewGameButton");
        }

        Assert.Equal(new[] { "keep.txt" }, Directory.GetFiles(Path.Combine(folder, PreferencesStore.FileName)).Select(Path.GetFileName));
        // GetFiles leaves out directories, so the folder bearing the store's name does not count;
        // a stray temporary or backup file would.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void The_executable_starts_when_the_users_data_folder_cannot_be_made_and_says_why_once()
    {
        // A plain file stands in the middle of the data path, so no folder can be made below it,
        // whoever runs the test.
        File.WriteAllText(Path.Combine(root, "file"), "a file");
        var script = Path.Combine(root, "play.txt");
        File.WriteAllText(script, "wait 1\npress NewGameButton\nselect dropDiificult 2\npress Level1\nwait 2\ndump\n");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(root, "file", "share") };

        var run = GameProcess.Run(environment, TimeSpan.FromMinutes(2), "--headless", "--script", script);

        // The exit code comes first, so that a crash is reported with the run's own description
        // and not as a missing line.
        Assert.True(run.ExitCode == 0, run.Describe());
        var said = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("gearhold: " + PreferencesStore.CannotSaveHeadline, said, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(root, "file", "share", "gearhold"), said, StringComparison.Ordinal);
        // The headline is spelled out here, which pins the words the player reads as well as the
        // constant.
        Assert.Contains("\"saveNoticeText\":\"Progress cannot be saved.\"", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row gives no XDG_DATA_HOME, so the complaint is about the home folder; the second
    /// gives a relative path, which must be refused and not resolved against the working folder.
    /// </summary>
    public static TheoryData<string?, string> NoUsableHome => new()
    {
        { null, "the home folder " },
        { "relative/share", "XDG_DATA_HOME (relative/share) is not an absolute path" },
    };

    [Theory]
    [MemberData(nameof(NoUsableHome))]
    public void Without_a_usable_home_the_executable_says_so_once_plays_in_memory_and_writes_nothing_where_it_started(string? dataHome, string told)
    {
        // An empty folder to start in: had "relative/share" been taken as it stands, it would
        // appear here.
        var started = Path.Combine(root, "started-here");
        Directory.CreateDirectory(started);
        // Never created by the test, and the last assertion checks that the game did not create it
        // either.
        var home = Path.Combine(root, "no-such-home");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome };

        // The script lies in the root and not in the starting folder, which must be found empty at
        // the end.
        var run = GameProcess.RunIn(started, environment, TimeSpan.FromMinutes(2), "--headless", "--script", Script("wait 1\npress NewGameButton\nselect dropDiificult 2\ndump\n"));

        Assert.True(run.ExitCode == 0, run.Describe());
        var said = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("gearhold: " + PreferencesStore.CannotSaveHeadline + " There is no folder for it", said, StringComparison.Ordinal);
        Assert.Contains(told, said, StringComparison.Ordinal);
        Assert.Contains("\"saveNoticeText\":\"Progress cannot be saved.\"", run.Output, StringComparison.Ordinal);
        Assert.Contains("\"difficulty\":2", run.Output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(started));
        Assert.False(Directory.Exists(home));
    }

    [Fact]
    public async Task A_second_game_on_the_same_data_folder_says_so_once_and_plays_in_memory_leaving_the_first_ones_save_alone()
    {
        var cancel = TestContext.Current.CancellationToken;
        // The dump signals that the first game is up. The twenty waits then give it 72,000 seconds
        // of game time to work through, so it still holds the folder while the second one plays.
        var holding = "wait 1\npress NewGameButton\ndump\n" + string.Concat(Enumerable.Repeat("wait 3600\n", 20));
        using var first = GameProcess.Start(null, "--headless", "--data-dir", DataFolder, "--script", Script(holding, "first.txt"));
        // Reading starts at once so that a full error pipe cannot block the game; the task ends
        // when the process does.
        var firstError = first.StandardError.ReadToEndAsync(cancel);
        // The first line of output is the dump, so by now the first game has opened its folder.
        // Without this wait the second game might get there first.
        await first.StandardOutput.ReadLineAsync(cancel).AsTask().WaitAsync(TimeSpan.FromMinutes(1), cancel);

        var second = GameProcess.Run(null, TimeSpan.FromMinutes(2), "--headless", "--data-dir", DataFolder, "--script", Script("wait 1\npress NewGameButton\nselect dropDiificult 2\ndump\n"));
        // Noted before the kill, since afterwards the process has exited in any case. It is
        // asserted only once the first game is gone, so that a failure does not leave it running.
        bool firstStillPlaying = !first.HasExited;
        first.Kill();
        // The folder is opened again below, so the process that holds it must have ended.
        Assert.True(first.WaitForExit(TimeSpan.FromMinutes(1)), "the first game did not end");

        Assert.True(firstStillPlaying, "the first game ended before the second one had played");
        Assert.True(second.ExitCode == 0, second.Describe());
        var said = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"gearhold: {PreferencesStore.CannotSaveHeadline} Another game is using the data folder {DataFolder}", said, StringComparison.Ordinal);
        Assert.Contains("\"saveNoticeText\":\"Progress cannot be saved.\"", second.Output, StringComparison.Ordinal);
        Assert.Contains("\"difficulty\":2", second.Output, StringComparison.Ordinal);
        // The first game must not have noticed the second one at all.
        Assert.Equal(string.Empty, await firstError.WaitAsync(TimeSpan.FromMinutes(1), cancel));
        // The disk keeps the 1 of the first game; the 2 chosen in the second stayed in that game's
        // memory.
        Assert.Equal(1f, PreferencesStore.Open(DataFolder).GetFloat("difficulty"));
    }

    /// <summary>
    /// The name lets two scripts lie side by side, as the test with two games needs. Both are under
    /// the root and go with it.
    /// </summary>
    private string Script(string text, string name = "play.txt")
    {
        var path = Path.Combine(root, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_store_lost_beside_its_backups_is_continued_from_the_newest_not_started_anew()
    {
        // Two writes followed by the loss of the store leave only the backups. The newest must
        // hold both values, as progress 4 and castle level 3 are expected back.
        var earlier = PreferencesStore.Open(DataFolder);
        earlier.SetInt("numScene", 4);
        earlier.SetInt("levelCastle", 3);
        File.Delete(Path.Combine(DataFolder, PreferencesStore.FileName));

        using var driver = new GameDriver(dataDirectory: DataFolder);
        // The continue button is usable only if the game found a saved game to go on with.
        var dump = driver.Run("wait 1\nexpect interactable.buttonContinue == true\npress buttonContinue\nwait 0.1\ndump")[0];

        Assert.Equal(4, (int)dump["progress"]!);
        Assert.Equal(3, (int)dump["castleLevel"]!);
        // Nothing the player had was lost, so there is no banner; the console alone tells what
        // happened.
        Assert.DoesNotContain("saveNotice", SavedGameTests.Names(dump["visible"]));
        Assert.Contains("was missing", Assert.Single(driver.Console), StringComparison.Ordinal);
        // The store itself must be back on disk, not just its values in memory.
        Assert.True(File.Exists(Path.Combine(DataFolder, PreferencesStore.FileName)));
    }

    /// <summary>
    /// The counterpart of the other tests: a banner or a console line shown regardless of trouble
    /// would pass many of them but fail here.
    /// </summary>
    [Fact]
    public void Without_trouble_there_is_no_banner()
    {
        using var driver = new GameDriver(dataDirectory: DataFolder);
        var dump = driver.Run("wait 1\npress NewGameButton\ndump")[0];

        Assert.DoesNotContain("saveNotice", SavedGameTests.Names(dump["visible"]));
        Assert.Empty(driver.Console);
    }

    /// <summary>
    /// Puts the named trouble on disk and returns the folder to hand to the driver. A name without
    /// a case of its own gets the damaged store.
    /// </summary>
    private string Prepare(string trouble)
    {
        switch (trouble)
        {
            case "data folder under a file":
                File.WriteAllText(Path.Combine(root, "file"), "a file");
                // The parent of this path is a plain file, so the folder can neither exist nor be
                // created.
                return Path.Combine(root, "file", "data");
            case "store is a folder":
                Directory.CreateDirectory(Path.Combine(DataFolder, PreferencesStore.FileName));
                File.WriteAllText(Path.Combine(DataFolder, PreferencesStore.FileName, "keep.txt"), "mine");
                return DataFolder;
            case "backup is a folder":
                // Only the backup's name is taken by a folder, so the store itself can still be
                // written.
                Directory.CreateDirectory(Path.Combine(DataFolder, PreferencesStore.BackupName));
                return DataFolder;
            default:
                // A proper save comes first: it creates the folder, without which the next write
                // would throw, and gives the game something to recover from once the store is cut
                // to broken JSON.
                PreferencesStore.Open(DataFolder).SetInt("numScene", 2);
                File.WriteAllText(Path.Combine(DataFolder, PreferencesStore.FileName), "{ damaged");
                return DataFolder;
        }
    }

    /// <summary>
    /// xUnit calls this after each test case, failed ones included, so no folders pile up in the
    /// temporary directory.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
