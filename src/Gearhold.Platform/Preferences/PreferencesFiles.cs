namespace Gearhold.Platform;

/// <summary>
/// The files of the saved game in its folder: the store, its two backups (the last two states written)
/// and the temporary files a write goes through. Every file is replaced the same way: a temporary file
/// is written (and for the store flushed to disk), then renamed over it, so a crash leaves the old file
/// or the new, never a missing one or half of one.
/// </summary>
internal sealed class PreferencesFiles
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.good.json";
    public const string OlderBackupName = "preferences.good.2.json";

    // Named by the process, so two processes writing in one folder never write into each other's file.
    private static readonly string TemporarySuffix = $".{Environment.ProcessId}.tmp";

    private readonly Action<string>? step;

    /// <param name="step">Told before every flush to disk and before and after every rename: where a kill would leave the folder as it is at that moment.</param>
    public PreferencesFiles(string directory, Action<string>? step = null)
    {
        Directory = directory;
        Main = Path.Combine(directory, FileName);
        Backup = Path.Combine(directory, BackupName);
        OlderBackup = Path.Combine(directory, OlderBackupName);
        this.step = step;
    }

    public string Directory { get; }

    public string Main { get; }

    public string Backup { get; }

    public string OlderBackup { get; }

    /// <summary>Removes what writes that were cut off (a crash, a kill) left behind.</summary>
    public void RemoveTemporaries()
    {
        try
        {
            foreach (var file in System.IO.Directory.EnumerateFiles(Directory, "preferences*.tmp"))
            {
                TryDelete(file);
            }
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            // Left for the next start; a write replaces its own anyway.
        }
    }

    /// <summary>
    /// The bytes of a file that may hold a saved game. Whatever the file says its length is, no more than
    /// one byte past the largest saved game is read, and what is not a file with something in it is not
    /// opened at all: a pipe would wait for a writer for ever and a device never ends. Those report a
    /// length of 0, as an empty file does, and none of them is a saved game.
    /// </summary>
    public static byte[] ReadSmallFile(string path)
    {
        var entry = new FileInfo(path);
        var file = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true);
        if (file is not FileInfo { Exists: true } target)
        {
            throw new FormatException("it is a link to nothing");
        }
        if (target.Length == 0)
        {
            throw new FormatException("it holds nothing: an empty file, or a pipe or device rather than a file");
        }
        if (target.Length > PreferencesFormat.MaxFileBytes)
        {
            throw TooLarge(target.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[target.Length + 1];
        int total = 0;
        for (int read; (read = stream.Read(bytes, total, bytes.Length - total)) > 0;)
        {
            total += read;
            if (total == bytes.Length)
            {
                // Longer than it said, so it is still being written or not a plain file: at most the limit and a byte.
                if (total > PreferencesFormat.MaxFileBytes)
                {
                    throw TooLarge($"over {PreferencesFormat.MaxFileBytes}");
                }
                Array.Resize(ref bytes, (int)Math.Min(bytes.Length * 2L, PreferencesFormat.MaxFileBytes + 1));
            }
        }
        return bytes[..total];
    }

    /// <summary>The store itself, flushed to disk before it replaces the old one.</summary>
    public void WriteMain(byte[] content) => Replace(Main, content, toDisk: true);

    /// <summary>
    /// The state before the last write becomes the older backup and the state just written the newest.
    /// Each replaces its file in one rename, so no moment is without either. Not flushed to disk: a backup
    /// is only read when the store is damaged or gone, and a damaged backup is recognised and passed over.
    /// </summary>
    public void KeepBackups(byte[]? previous, byte[] content)
    {
        if (previous is not null)
        {
            Replace(OlderBackup, previous, toDisk: false);
        }
        Replace(Backup, content, toDisk: false);
    }

    /// <summary>Moves a store that cannot be read out of the way, keeping it byte for byte; returns where it went.</summary>
    public string MoveAside()
    {
        // The moved-aside file is named by the wall clock so the player can tell when the save broke; no
        // game state depends on it.
#pragma warning disable RS0030
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        var aside = $"{Main}.broken-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{Main}.broken-{stamp}-{n}";
        }
        Rename(Main, aside);
        return aside;
    }

    private void Replace(string file, byte[] content, bool toDisk)
    {
        var temporary = file + TemporarySuffix;
        try
        {
            TryDelete(temporary);
            // A new file, never one found under that name: a pipe or a link planted there is not followed.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read))
            {
                stream.Write(content);
                if (toDisk)
                {
                    step?.Invoke($"before flushing {Path.GetFileName(temporary)} to disk");
                    stream.Flush(flushToDisk: true);
                }
            }
            Rename(temporary, file);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private void Rename(string from, string to)
    {
        string what = $"renaming {Path.GetFileName(from)} to {Path.GetFileName(to)}";
        step?.Invoke("before " + what);
        File.Move(from, to, overwrite: true);
        step?.Invoke("after " + what);
    }

    private static FormatException TooLarge(string bytes) => new($"it is {bytes} bytes, far too large to be a saved game");

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            // Cleaned at the next start.
        }
    }
}
