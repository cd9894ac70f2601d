namespace Gearhold.Platform;

/// <summary>
/// The files of the saved game in its folder: the store, its two backups (the last two states written)
/// and the temporary files a write goes through. A write is atomic: a temporary file is
/// written and flushed to disk, then renamed over the store, so a crash leaves the old store or the new.
/// </summary>
internal sealed class PreferencesFiles
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.good.json";
    public const string OlderBackupName = "preferences.good.2.json";
    private const string TemporarySuffix = ".tmp";

    public PreferencesFiles(string directory)
    {
        Directory = directory;
        Main = Path.Combine(directory, FileName);
        Backup = Path.Combine(directory, BackupName);
        OlderBackup = Path.Combine(directory, OlderBackupName);
    }

    public string Directory { get; }

    public string Main { get; }

    public string Backup { get; }

    public string OlderBackup { get; }

    /// <summary>Removes what a write that was cut off (a crash, a kill) left behind.</summary>
    public void RemoveTemporaries()
    {
        foreach (var file in new[] { Main, Backup })
        {
            try
            {
                File.Delete(file + TemporarySuffix);
            }
            catch (Exception e) when (FileErrors.Is(e))
            {
                // Left for the next start; a write replaces it anyway.
            }
        }
    }

    public static byte[] ReadSmallFile(string path)
    {
        var info = new FileInfo(path);
        if (info.Length > PreferencesFormat.MaxFileBytes)
        {
            throw new FormatException($"it is {info.Length} bytes, far too large to be a saved game");
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The state just written becomes the newest backup and the newest the older one. Not flushed to disk:
    /// a backup is only read when the store is damaged, and a damaged backup is recognised and passed over.
    /// </summary>
    public void KeepBackup(byte[] content)
    {
        var temporary = Backup + TemporarySuffix;
        File.WriteAllBytes(temporary, content);
        if (File.Exists(Backup))
        {
            File.Move(Backup, OlderBackup, overwrite: true);
        }
        File.Move(temporary, Backup, overwrite: true);
    }

    public void WriteMain(byte[] content)
    {
        var temporary = Main + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Main, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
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
        File.Move(Main, aside);
        return aside;
    }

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
