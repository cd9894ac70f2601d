/*
 * Exercises the ordinary life of a preferences store on disk: typed values, saving on every set,
 * checksums, two backups and recovery from a damaged file. Tests write through one
 * PreferencesStore, change the files directly where damage is wanted, and open a second store on
 * the same folder to see what really reached the disk. Stores are never closed or flushed, because
 * a set must be on disk when it returns. Each test instance has its own temporary folder, removed
 * by Dispose.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "gearhold-prefs", Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_set_reaches_the_disk_and_a_second_store_reads_it_with_its_type()
    {
        var first = PreferencesStore.Open(directory);
        Assert.False(first.HasKey("numScene"));
        Assert.Equal(0, first.GetInt("numScene"));
        first.SetInt("numScene", 3);
        first.SetFloat("difficulty", 2f);
        first.SetInt("Stage1", 2);

        var second = PreferencesStore.Open(directory);
        Assert.Equal(3, second.GetInt("numScene"));
        Assert.Equal(2f, second.GetFloat("difficulty"));
        // The value was stored as a float, so asking for an int finds nothing and gives 0 instead
        // of converting 2.
        Assert.Equal(0, second.GetInt("difficulty"));
        Assert.True(second.HasKey("Stage1"));
        // Keys are told apart by case.
        Assert.False(second.HasKey("stage1"));
        // No temporary file may be left behind once a set has returned.
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    /// <summary>
    /// Covers text that is no JSON, a root that is no object, a value of the wrong type and an
    /// empty file. The last two rows are valid JSON by syntax, but each escape is half of a
    /// surrogate pair and cannot be turned into text, once in a key and once in the checksum.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"numScene\": \"three\"}}")]
    [InlineData("")]
    [InlineData("{\"ints\":{\"\\ud800\":1},\"floats\":{}}")]
    [InlineData("{\"ints\":{\"numScene\":9},\"checksum\":\"\\udfff\"}")]
    public void A_broken_file_is_moved_aside_and_the_last_good_copy_comes_back(string broken)
    {
        var store = PreferencesStore.Open(directory);
        store.SetInt("numScene", 4);
        // Opening a good store in between must not cost the copy that the damaged one is restored
        // from.
        PreferencesStore.Open(directory);
        File.WriteAllText(Path.Combine(directory, PreferencesStore.FileName), broken);
        var notices = new List<string>();

        var reopened = PreferencesStore.Open(directory, notices.Add);

        Assert.Equal(4, reopened.GetInt("numScene"));
        Assert.Single(notices);
        Assert.Contains("moved to", notices[0], StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(directory, "*.broken-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
    }

    /// <summary>
    /// Each number is just out of reach: 1e39 and -3.5e38 pass the float limit of about 3.4e38
    /// either way, and 2147483648 is one more than the largest int. A checksum must be both text
    /// and right, so a number in its place counts as wrong too.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"numScene\": 2}, \"floats\": {\"difficulty\": 1e39}}", "not a finite number")]
    [InlineData("{\"ints\": {\"numScene\": 2}, \"floats\": {\"difficulty\": -3.5e38}}", "not a finite number")]
    [InlineData("{\"ints\": {\"numScene\": 2147483648}}", "not a whole number")]
    [InlineData("{\"ints\": {\"numScene\": 2.5}}", "not a whole number")]
    [InlineData("{\"ints\": {\"numScene\": 9}, \"checksum\": \"sha256:00\"}", "checksum")]
    [InlineData("{\"ints\": {\"numScene\": 9}, \"checksum\": 7}", "checksum")]
    public void A_number_no_save_could_hold_or_a_wrong_checksum_makes_the_file_broken_and_saving_goes_on(string broken, string reason)
    {
        var store = PreferencesStore.Open(directory);
        store.SetInt("numScene", 4);
        store.SetFloat("difficulty", 2f);
        File.WriteAllText(MainFile, broken);
        var notices = new List<string>();

        var reopened = PreferencesStore.Open(directory, notices.Add);
        // Saving comes before the checks on purpose: the restored values, the headline and the
        // broken file set aside must all outlast the next save.
        reopened.SetInt("levelCastle", 2);

        Assert.Equal(4, reopened.GetInt("numScene"));
        Assert.Equal(2f, reopened.GetFloat("difficulty"));
        Assert.Contains(reason, Assert.Single(notices), StringComparison.Ordinal);
        Assert.Equal(PreferencesStore.RestoredHeadline, reopened.Headline);
        Assert.Equal(broken, File.ReadAllText(Assert.Single(Directory.GetFiles(directory, "*.broken-*"))));
        Assert.Equal(2, PreferencesStore.Open(directory).GetInt("levelCastle"));
    }

    [Fact]
    public void A_value_changed_by_hand_is_caught_by_the_checksum()
    {
        var store = PreferencesStore.Open(directory);
        store.SetInt("numberGear", 3);
        // The second set makes the newest backup hold both keys, so numberGear can come back as 3.
        store.SetInt("numScene", 2);
        // The edit leaves valid JSON with a plausible whole number, and this store has no ranges,
        // so only the checksum can give it away. The search text must match the saved spacing
        // exactly, or nothing is replaced and the test fails.
        File.WriteAllText(MainFile, File.ReadAllText(MainFile).Replace("\"numberGear\": 3", "\"numberGear\": 999", StringComparison.Ordinal));

        var reopened = PreferencesStore.Open(directory);

        Assert.Equal(3, reopened.GetInt("numberGear"));
        Assert.Contains("checksum", reopened.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_written_before_the_checksum_existed_still_loads_and_gains_one_at_the_next_save()
    {
        Directory.CreateDirectory(directory);
        // A missing checksum is accepted, unlike a wrong one, so this file must load without a
        // Problem.
        File.WriteAllText(MainFile, "{\n  \"ints\": {\n    \"numScene\": 3\n  },\n  \"floats\": {\n    \"difficulty\": 2\n  }\n}");

        var store = PreferencesStore.Open(directory);
        Assert.Null(store.Problem);
        Assert.Equal(3, store.GetInt("numScene"));
        Assert.Equal(2f, store.GetFloat("difficulty"));
        store.SetInt("numberGear", 1);

        Assert.Contains("\"checksum\": \"sha256:", File.ReadAllText(MainFile), StringComparison.Ordinal);
        Assert.Equal(1, PreferencesStore.Open(directory).GetInt("numberGear"));
    }

    [Fact]
    public void The_last_two_states_written_are_kept_and_the_newest_good_one_comes_back()
    {
        var store = PreferencesStore.Open(directory);
        store.SetInt("numScene", 1);
        store.SetInt("numScene", 2);
        store.SetInt("numScene", 3);
        // After three saves the newest backup equals the store at 3 and the older one is a step
        // behind at 2. Each is opened as a copy, so that looking at it cannot disturb the files
        // under test.
        Assert.Equal(3, PreferencesStore.Open(Copy(PreferencesStore.BackupName)).GetInt("numScene"));
        Assert.Equal(2, PreferencesStore.Open(Copy(PreferencesStore.OlderBackupName)).GetInt("numScene"));

        File.WriteAllText(MainFile, "{ damaged");
        // With the store and the newest backup both unreadable, recovery has to go on to the older
        // backup and its 2.
        File.WriteAllText(Path.Combine(directory, PreferencesStore.BackupName), "{\"ints\": {\"numScene\": 1e39}}");
        var reopened = PreferencesStore.Open(directory);

        Assert.Equal(2, reopened.GetInt("numScene"));
        Assert.Equal(PreferencesStore.RestoredHeadline, reopened.Headline);
    }

    [Fact]
    public void Temporary_files_a_cut_off_write_left_are_removed_at_start()
    {
        PreferencesStore.Open(directory).SetInt("numScene", 5);
        // Leftovers are placed beside both the store and its backup. The good store must win over
        // them, and a cut-off write that did no harm is not reported as a Problem.
        File.WriteAllText(MainFile + ".tmp", "{ half a wri");
        File.WriteAllText(Path.Combine(directory, PreferencesStore.BackupName) + ".tmp", "");

        var reopened = PreferencesStore.Open(directory);

        Assert.Equal(5, reopened.GetInt("numScene"));
        Assert.Null(reopened.Problem);
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    [Fact]
    public void A_broken_file_without_a_good_copy_starts_empty_and_keeps_the_broken_one()
    {
        Directory.CreateDirectory(directory);
        // No save has come before, so there is no backup to fall back on: the store starts empty,
        // but says so through Problem and keeps the damaged file.
        File.WriteAllText(Path.Combine(directory, PreferencesStore.FileName), "{{{");
        var store = PreferencesStore.Open(directory);
        Assert.Empty(store.Keys);
        Assert.NotNull(store.Problem);
        Assert.Single(Directory.GetFiles(directory, "*.broken-*"));
    }

    private string MainFile => Path.Combine(directory, PreferencesStore.FileName);

    /// <summary>A folder of its own holding one backup as its store, to read what the backup holds.</summary>
    private string Copy(string backupName)
    {
        var folder = Path.Combine(directory, "copy-" + backupName);
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(directory, backupName), Path.Combine(folder, PreferencesStore.FileName), overwrite: true);
        return folder;
    }

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
