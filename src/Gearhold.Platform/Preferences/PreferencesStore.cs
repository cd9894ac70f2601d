namespace Gearhold.Platform;

/// <summary>
/// The saved game: integers and floats under case-sensitive keys, absent keys reading 0. Every set
/// reaches the disk at once and atomically, and the last two states written are kept as backups. A file
/// that cannot be read is moved aside, never overwritten, and the newest good backup is used instead.
/// A disk that refuses a write never stops the game: the values live on in memory, the player is told
/// once that progress cannot be saved, and the console hears why.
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

    /// <summary>Set when the file on disk is not ours to replace (a folder, a damaged file that could not be moved aside).</summary>
    private bool neverWrite;

    private PreferencesStore(PreferencesFiles? files, Action<string>? console)
    {
        this.files = files;
        this.console = console;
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

    public static PreferencesStore InMemory() => new(null, null);

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder if needed; never throws for the disk's sake.</summary>
    public static PreferencesStore Open(string directory, Action<string>? notice = null)
    {
        var store = new PreferencesStore(new PreferencesFiles(directory), notice);
        store.Load();
        return store;
    }

    /// <summary>The user's data folder for an application: $XDG_DATA_HOME/<paramref name="application"/>, else ~/.local/share/<paramref name="application"/>.</summary>
    public static string DefaultDirectory(string application)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, application);
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    public float GetFloat(string key) => floats.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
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
        if (File.Exists(disk.Main) && !TryRead(disk.Main, out var error))
        {
            Recover(disk, error);
        }
    }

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
            bool kept = TryRestore(disk);
            CannotSave($"The saved game could not be read ({error}) nor moved aside ({e.Message}); "
                + (kept ? "playing on from the last good copy." : "playing without it."));
            return;
        }
        bool restored = TryRestore(disk);
        Report(restored ? RestoredHeadline : LostHeadline, $"The saved game could not be read ({error}); it was moved to {aside}.");
        if (restored)
        {
            Save();
        }
    }

    private bool TryRestore(PreferencesFiles disk) =>
        (File.Exists(disk.Backup) && TryRead(disk.Backup, out _))
        || (File.Exists(disk.OlderBackup) && TryRead(disk.OlderBackup, out _));

    private bool TryRead(string file, out string error)
    {
        try
        {
            PreferencesFormat.Read(PreferencesFiles.ReadSmallFile(file), ints, floats);
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is FormatException || FileErrors.Is(e))
        {
            ints.Clear();
            floats.Clear();
            error = e.Message;
            return false;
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
        try
        {
            files.KeepBackup(content);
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
