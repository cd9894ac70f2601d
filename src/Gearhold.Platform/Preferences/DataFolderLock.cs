namespace Gearhold.Platform;

/// <summary>
/// One game at a time keeps its save in a folder: two writing in turn would each overwrite the other's
/// progress without a word. The lock is the operating system's on a file in the folder, so it goes with
/// the process however that ends, a kill included.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "preferences.lock";

    // Held open until the process ends.
    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// Takes <paramref name="folder"/> for this process; false, with the reason, when another process has
    /// it. A folder that cannot be made or written in is not refused here: the store says what is wrong with it.
    /// </summary>
    public static bool TryTake(string folder, out string whyNot)
    {
        whyNot = string.Empty;
        string path;
        try
        {
            path = Path.Combine(Path.GetFullPath(folder), FileName);
            if (Held.ContainsKey(path))
            {
                return true;
            }
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return true;
        }
        try
        {
            Held[path] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            whyNot = $"Another game is using the data folder {InputText.Shorten(folder)}; this one is kept in memory.";
            return false;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return true;
        }
    }
}
