namespace Gearhold.Platform;

/// <summary>
/// The saved game: integers and floats under case-sensitive keys, absent keys reading 0. Every set
/// reaches the disk at once and atomically, and the last two states written are kept as backups. A file
/// that cannot be read, whatever the reason, is moved aside, never overwritten, and the newest good
/// backup is used instead; so is a store that has gone while its backups are still there. A disk that
/// refuses a write never stops the game: the values live on in memory, the player is told once that
/// progress cannot be saved, and the console hears why.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = PreferencesFiles.FileName;
    public const string BackupName = PreferencesFiles.BackupName;
    public const string OlderBackupName = PreferencesFiles.OlderBackupName;

    public const string CannotSaveHeadline = "Progress cannot be saved.";
    public const string RestoredHeadline = "The saved game was damaged; the last good copy was restored.";
    public const string LostHeadline = "The saved game was damaged and no good copy was left; starting anew.";
    public const string NoBackupHeadline = "Progress is saved, but its backup copies cannot be written.";

    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly PreferencesFiles? files;
    private readonly Action<string>? console;
    private readonly Func<string, ValueRange?> rangeOf;

    /// <summary>Set when the file on disk is not ours to replace (a folder, a damaged file that could not be moved aside).</summary>
    private bool neverWrite;

    /// <summary>What the store on disk holds, which becomes the older backup at the next write; null before the first.</summary>
    private byte[]? onDisk;

    private PreferencesStore(PreferencesFiles? files, Action<string>? console, Func<string, ValueRange?>? rangeOf)
    {
        this.files = files;
        this.console = console;
        this.rangeOf = rangeOf ?? (static _ => null);
    }

    /// <summary>A problem for the player, in one short sentence: raised once for each new problem.</summary>
    public event Action<string>? ProblemReported;

    /// <summary>Where the store lives on disk, or null for a store kept in memory.</summary>
    public string? FilePath => files?.Main;

    /// <summary>The last problem with its reason, as the console was told it; null while all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>The last problem in the player's words (one of the headlines above); null while all is well.</summary>
    public string? Headline { get; private set; }

    /// <summary>Whether the last write failed, so the values in memory are newer than the disk's.</summary>
    public bool SavesFailing { get; private set; }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Order(StringComparer.Ordinal);

    /// <param name="rangeOf">The values each key may hold; null for a key any value suits.</param>
    public static PreferencesStore InMemory(Func<string, ValueRange?>? rangeOf = null) => new(null, null, rangeOf);

    /// <summary>A store kept in memory because there is no folder it may write in: the player and the console hear why, once.</summary>
    public static PreferencesStore Unsaved(string reason, Action<string>? notice = null, Func<string, ValueRange?>? rangeOf = null)
    {
        var store = new PreferencesStore(null, notice, rangeOf);
        store.CannotSave(reason);
        return store;
    }

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder if needed; never throws for the disk's sake.</summary>
    /// <param name="rangeOf">The values each key may hold; null for a key any value suits.</param>
    public static PreferencesStore Open(string directory, Action<string>? notice = null, Func<string, ValueRange?>? rangeOf = null) =>
        Open(directory, notice, rangeOf, step: null);

    /// <param name="step">Told before every flush to disk and around every rename, with the files as a kill at that moment would leave them.</param>
    internal static PreferencesStore Open(string directory, Action<string>? notice, Func<string, ValueRange?>? rangeOf, Action<string>? step)
    {
        var store = new PreferencesStore(new PreferencesFiles(directory, step), notice, rangeOf);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    public float GetFloat(string key) => floats.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        RequireInRange(key, value);
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"'{key}' must be a finite number to be saved.");
        }
        RequireInRange(key, value);
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Every key with its value, ints as int and floats as float, in key order.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in ints)
        {
            all[k] = v;
        }
        foreach (var (k, v) in floats)
        {
            all[k] = v;
        }
        return all;
    }

    private void Load()
    {
        var disk = files!;
        try
        {
            Directory.CreateDirectory(disk.Directory);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            CannotSave($"The data folder {disk.Directory} cannot be created: {e.Message}");
            return;
        }
        disk.RemoveTemporaries();
        if (Directory.Exists(disk.Main))
        {
            neverWrite = true;
            CannotSave($"{disk.Main} is a folder, not a file; it is left as it is.");
            return;
        }
        if (!File.Exists(disk.Main))
        {
            RestoreMissing(disk);
        }
        else if (TryRead(disk.Main, out var error))
        {
            onDisk = PreferencesFormat.Write(ints, floats);
        }
        else
        {
            Recover(disk, error);
        }
    }

    /// <summary>
    /// The store is gone but a backup is left (a recovery or a first write cut off, a file deleted by
    /// hand): the newest good backup is the saved game, never a new game over it.
    /// </summary>
    private void RestoreMissing(PreferencesFiles disk)
    {
        if (!File.Exists(disk.Backup) && !File.Exists(disk.OlderBackup))
        {
            return;
        }
        if (TryRestore(disk) is { } from)
        {
            console?.Invoke($"{disk.Main} was missing; the newest good backup, {Path.GetFileName(from)}, was restored.");
            WriteRecovered(disk);
        }
        else
        {
            Report(LostHeadline, $"{disk.Main} was missing and none of its backups could be read.");
        }
    }

    /// <summary>
    /// In an order that never leaves fewer good copies than there were: the damaged store is moved aside
    /// (the backups untouched), then the restored state is written and flushed as the store. A kill in
    /// between leaves the store missing beside its backups, which the next start restores the same way.
    /// </summary>
    private void Recover(PreferencesFiles disk, string error)
    {
        string aside;
        try
        {
            aside = disk.MoveAside();
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            neverWrite = true;
            bool kept = TryRestore(disk) is not null;
            CannotSave($"The saved game could not be read ({error}) nor moved aside ({e.Message}); "
                + (kept ? "playing on from the last good copy." : "playing without it."));
            return;
        }
        bool restored = TryRestore(disk) is not null;
        Report(restored ? RestoredHeadline : LostHeadline, $"The saved game could not be read ({error}); it was moved to {aside}.");
        if (restored)
        {
            WriteRecovered(disk);
        }
    }

    /// <summary>The newest backup that reads cleanly, loaded; null when none does.</summary>
    private string? TryRestore(PreferencesFiles disk) =>
        new[] { disk.Backup, disk.OlderBackup }.FirstOrDefault(backup => File.Exists(backup) && TryRead(backup, out _));

    /// <summary>Writes the restored state as the store and only there: the backups it came from are good as they are.</summary>
    private void WriteRecovered(PreferencesFiles disk)
    {
        var content = PreferencesFormat.Write(ints, floats);
        try
        {
            disk.WriteMain(content);
            onDisk = content;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            CannotSave($"{disk.Main} cannot be written: {e.Message}");
        }
    }

    /// <summary>
    /// Whether <paramref name="file"/> holds a saved game, loading it if so. A saved game is outside input,
    /// so any failure to make sense of it, of whatever kind (text that is not JSON, a key no text can hold,
    /// a value the game cannot play, a file that is not a file), means it is damaged.
    /// </summary>
    private bool TryRead(string file, out string error)
    {
        try
        {
            PreferencesFormat.Read(PreferencesFiles.ReadSmallFile(file), ints, floats, rangeOf);
            error = string.Empty;
            return true;
        }
        catch (Exception e)
        {
            ints.Clear();
            floats.Clear();
            error = e.Message;
            return false;
        }
    }

    private void RequireInRange(string key, double value)
    {
        if (rangeOf(key) is { } range && !range.Contains(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"'{key}' must be from {range} to be saved.");
        }
    }

    private void Save()
    {
        if (files is null || neverWrite)
        {
            return;
        }
        var content = PreferencesFormat.Write(ints, floats);
        try
        {
            Directory.CreateDirectory(files.Directory);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            CannotSave($"The data folder {files.Directory} cannot be created: {e.Message}");
            return;
        }
        try
        {
            files.WriteMain(content);
            SavesFailing = false;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            CannotSave($"{files.Main} cannot be written: {e.Message}");
            return;
        }
        var previous = onDisk;
        onDisk = content;
        try
        {
            files.KeepBackups(previous, content);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            Report(NoBackupHeadline, $"{files.Backup} cannot be written: {e.Message}");
        }
    }

    private void CannotSave(string reason)
    {
        SavesFailing = true;
        Report(CannotSaveHeadline, reason);
    }

    /// <summary>Tells the console and the player, once for each new problem: a disk that keeps refusing says so once.</summary>
    private void Report(string headline, string detail)
    {
        var full = $"{headline} {detail}";
        if (full == Problem)
        {
            return;
        }
        Problem = full;
        Headline = headline;
        console?.Invoke(full);
        ProblemReported?.Invoke(headline);
    }
}
