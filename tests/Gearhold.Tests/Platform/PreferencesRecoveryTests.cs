/*
 * Puts a preferences store's folder into states that saving does not produce, then opens it and
 * checks what was recovered, what was reported and what was set aside. Most tests call SaveTwice
 * for a known store and backups, spoil some of the files, and open again with the key ranges from
 * Ranges. Where a file could block its reader, opening goes through OpenBounded so that a hang
 * becomes a failure. Each test instance works in its own temporary folder, which Dispose removes.
 */
using System.Diagnostics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>
/// What the store does with files a save never leaves: ones that are not files, ones that never end,
/// values out of the game's range, and a store gone while its backups are still there.
/// </summary>
public sealed class PreferencesRecoveryTests : IDisposable
{
    /// <summary>
    /// Only a hung open or mkfifo should ever use this up, so it is long enough for a slow machine
    /// and costs a passing test nothing.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit makes a new instance for each case, so the fresh GUID keeps cases and parallel runs
    /// out of each other's files. The folder is not created here; the first save does that.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "gearhold-recovery", Guid.NewGuid().ToString("N"));

    private string MainFile => Path.Combine(directory, PreferencesStore.FileName);

    private string BackupFile => Path.Combine(directory, PreferencesStore.BackupName);

    private string OlderFile => Path.Combine(directory, PreferencesStore.OlderBackupName);

    /// <summary>A level of 0 to 1,000 and a rate of 0 to 2, as the game hands the store its keys' ranges.</summary>
    private static ValueRange? Ranges(string key) => key switch
    {
        "level" => new ValueRange(0, 1000),
        "rate" => new ValueRange(0, 2),
        _ => null,
    };

    [Theory]
    [InlineData("store links to /dev/zero")]
    [InlineData("store is a pipe")]
    [InlineData("store links to nothing")]
    [InlineData("store is one byte over the limit")]
    public void A_store_that_is_no_file_or_never_ends_is_moved_aside_at_once_and_the_backup_used(string trouble)
    {
        SaveTwice();
        // The real store has to go first, because neither a symbolic link nor a pipe can be made
        // at a path that is taken.
        File.Delete(MainFile);
        switch (trouble)
        {
            case "store links to /dev/zero":
                File.CreateSymbolicLink(MainFile, "/dev/zero");
                break;
            case "store is a pipe":
                MakePipe(MainFile);
                break;
            case "store links to nothing":
                File.CreateSymbolicLink(MainFile, Path.Combine(directory, "gone"));
                break;
            default:
                // 1 << 20 is 1,048,576 bytes, so this is the smallest file that is too large.
                File.WriteAllBytes(MainFile, new byte[(1 << 20) + 1]);
                break;
        }

        var store = OpenBounded();

        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(PreferencesStore.RestoredHeadline, store.Headline);
        // Whatever stood in the store's place must still be in the folder under a new name, even a
        // link that leads nowhere.
        Assert.Single(Directory.GetFiles(directory, "*.broken-*"));
        // A second open must find a working store, so recovery has to last beyond the first
        // object.
        Assert.Equal(2, OpenBounded().GetInt("level"));
    }

    [Fact]
    public void Backups_that_are_pipes_are_passed_over_without_waiting()
    {
        SaveTwice();
        File.WriteAllText(MainFile, "{ damaged");
        File.Delete(BackupFile);
        File.Delete(OlderFile);
        MakePipe(BackupFile);
        MakePipe(OlderFile);

        var store = OpenBounded();

        Assert.Empty(store.Keys);
        Assert.Equal(PreferencesStore.LostHeadline, store.Headline);
        // Saving must work again with pipes standing where the backups belong, and the saved value
        // must survive another open.
        store.SetInt("level", 7);
        Assert.Equal(7, OpenBounded().GetInt("level"));
    }

    /// <summary>
    /// The extremes of int and 1001, one past the end, are all refused. The last row stores "level"
    /// as a float, showing that the range belongs to the key and not to the section it is stored
    /// in.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"level\": 2147483647}}", "\"level\" is 2147483647, outside 0 to 1000")]
    [InlineData("{\"ints\": {\"level\": -2147483648}}", "\"level\" is -2147483648, outside 0 to 1000")]
    [InlineData("{\"ints\": {\"level\": 1001}}", "outside 0 to 1000")]
    [InlineData("{\"floats\": {\"rate\": 2.5}}", "\"rate\" is 2.5, outside 0 to 2")]
    [InlineData("{\"floats\": {\"level\": -1}}", "\"level\" is -1")]
    public void A_value_outside_its_keys_range_makes_the_store_broken(string stored, string reason)
    {
        SaveTwice();
        File.WriteAllText(MainFile, stored);
        var notices = new List<string>();

        var store = PreferencesStore.Open(directory, notices.Add, Ranges);

        Assert.Equal(2, store.GetInt("level"));
        Assert.Contains(reason, Assert.Single(notices), StringComparison.Ordinal);
        // The refused text is kept exactly as it was, so nothing the player had is lost by falling
        // back.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(directory, "*.broken-*"))));
    }

    [Fact]
    public void The_ends_of_a_range_load_and_a_set_outside_it_is_refused_with_nothing_changed()
    {
        Directory.CreateDirectory(directory);
        // Level sits at its top end and rate at its bottom end, so both ends count as inside.
        // "free" has no range, which is why the smallest int loads.
        File.WriteAllText(MainFile, "{\"ints\": {\"level\": 1000, \"free\": -2147483648}, \"floats\": {\"rate\": 0}}");
        var store = PreferencesStore.Open(directory, null, Ranges);
        Assert.Null(store.Problem);
        Assert.Equal(1000, store.GetInt("level"));
        // Read after opening, so the later comparison shows only what the refused sets did to the
        // file.
        var before = File.ReadAllText(MainFile);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetInt("level", 1001));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("rate", -0.5f));
        // A store with no file behind it keeps to the same ranges.
        Assert.Throws<ArgumentOutOfRangeException>(() => PreferencesStore.InMemory(Ranges).SetInt("level", -1));

        Assert.Equal(1000, store.GetInt("level"));
        Assert.Equal(before, File.ReadAllText(MainFile));
    }

    /// <summary>
    /// Columns are the state of the backups, the level that comes back (null for none) and the
    /// headline. A third save has put 3 in the newest backup and 2 in the older one, hence 3, then
    /// 2, then nothing. A headline appears only when nothing could be restored.
    /// </summary>
    public static TheoryData<string, int?, string?> MissingStores => new()
    {
        { "both backups good", 3, null },
        { "newest backup damaged", 2, null },
        { "both backups damaged", null, PreferencesStore.LostHeadline },
    };

    [Theory]
    [MemberData(nameof(MissingStores))]
    public void A_missing_store_beside_backups_comes_back_from_the_newest_good_one(string backups, int? level, string? headline)
    {
        SaveTwice();
        PreferencesStore.Open(directory, null, Ranges).SetInt("level", 3);
        File.Delete(MainFile);
        if (backups != "both backups good")
        {
            File.WriteAllText(BackupFile, "{ damaged");
        }
        if (backups == "both backups damaged")
        {
            File.WriteAllText(OlderFile, "");
        }
        var notices = new List<string>();

        var store = PreferencesStore.Open(directory, notices.Add, Ranges);

        Assert.Equal(level ?? 0, store.GetInt("level"));
        // GetInt gives 0 for an absent key, so HasKey is needed to tell a lost level from a stored
        // 0.
        Assert.Equal(level is not null, store.HasKey("level"));
        Assert.Equal(headline, store.Headline);
        Assert.Contains("was missing", Assert.Single(notices), StringComparison.Ordinal);
        var again = new List<string>();
        Assert.Equal(level ?? 0, PreferencesStore.Open(directory, again.Add, Ranges).GetInt("level"));
        // A restored store opens quietly the next time, while one with nothing to restore from
        // gives its notice again.
        Assert.Equal(level is null ? 1 : 0, again.Count);
    }

    [Fact]
    public void A_first_start_in_an_empty_folder_says_nothing()
    {
        var notices = new List<string>();
        var store = PreferencesStore.Open(directory, notices.Add, Ranges);

        Assert.Empty(store.Keys);
        Assert.Empty(notices);
        // Opening alone writes no store; without backups beside it, a missing store is simply a
        // new one.
        Assert.False(File.Exists(MainFile));
    }

    /// <summary>Two saves, so the store holds level 2 and its backups levels 2 and 1.</summary>
    private void SaveTwice()
    {
        var store = PreferencesStore.Open(directory, null, Ranges);
        store.SetInt("level", 1);
        store.SetInt("level", 2);
    }

    /// <summary>Opens the store on another thread, so a store that hangs fails the test instead of stopping the suite.</summary>
    private PreferencesStore OpenBounded()
    {
        var open = Task.Run(() => PreferencesStore.Open(directory, null, Ranges));
        // Wait returns false on a timeout, and the assertion then ends the test before Result
        // could block. The stuck thread belongs to the pool and so does not keep the process
        // alive.
        Assert.True(open.Wait(Bound), "opening the store did not return");
        return open.Result;
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        // ExitCode may be read only once the process has ended, so the wait has to come first in
        // the condition. mkfifo also fails when the path exists, so callers delete the file
        // beforehand.
        Assert.True(mkfifo.WaitForExit(Bound) && mkfifo.ExitCode == 0, "mkfifo failed");
    }

    public void Dispose()
    {
        // A test that never saves leaves no folder, and deleting a missing one would throw.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
