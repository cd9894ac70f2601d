using System.Globalization;
using System.Text.RegularExpressions;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// The saved replays in the data folder's replays folder: listed newest first, read, saved and deleted. Only a
/// plain file directly in that folder, with the name of a replay, is ever read or deleted: never the running
/// session's own script, a file that is being written, or anything a name could reach beyond the folder.
/// </summary>
public partial class ReplayLibrary
{
    private readonly string folder;

    public ReplayLibrary(string dataDirectory)
    {
        folder = Path.GetFullPath(Path.Combine(dataDirectory, EndPanelChoices.ReplayFolder));
    }

    /// <summary>The saved replays, newest first (by the time each was saved, then by name); a file that cannot be read is left out.</summary>
    public virtual IReadOnlyList<ReplaySummary> List()
    {
        var found = new List<ReplaySummary>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : Array.Empty<string>();
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return found;
        }
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            if (PathOf(name) is { } checkedPath && BoundedFile.ReadTextAtMost(checkedPath, ScriptLimits.MaxScriptBytes) is { } text)
            {
                found.Add(ReplaySummary.Read(name, text, SavedTime(checkedPath)));
            }
        }
        return NewestFirst(found);
    }

    protected static IReadOnlyList<ReplaySummary> NewestFirst(IEnumerable<ReplaySummary> replays) =>
        replays.OrderByDescending(r => r.Saved).ThenByDescending(r => r.FileName, StringComparer.Ordinal).ToList();

    /// <summary>The script of the replay named so; null when there is no such replay or it cannot be read.</summary>
    public virtual string? Read(string name) => PathOf(name) is { } path ? BoundedFile.ReadTextAtMost(path, ScriptLimits.MaxScriptBytes) : null;

    /// <summary>Deletes the replay named so; the reason when it is not one, or the disk refuses.</summary>
    public virtual string? Delete(string name)
    {
        if (PathOf(name) is not { } path)
        {
            return NoSuchReplay;
        }
        try
        {
            File.Delete(path);
            return null;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return "The replay could not be deleted.";
        }
    }

    protected const string NoSuchReplay = "There is no such replay.";

    /// <summary>Saves a replay under the first free name "<paramref name="stem"/>-N.txt" and returns that name; throws what the disk refuses with.</summary>
    public string Save(string stem, string text)
    {
        string name;
        int n = 1;
        while (Taken(name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.txt")))
        {
            n++;
        }
        Keep(name, text);
        return name;
    }

    /// <summary>Whether a file of that name stands in the folder, replay or not: a save never goes over it.</summary>
    protected virtual bool Taken(string name) => File.Exists(Path.Combine(folder, name));

    /// <summary>Whether there is a replay of that name that may be read or deleted.</summary>
    protected bool Exists(string name) => PathOf(name) is not null;

    protected virtual void Keep(string name, string text)
    {
        Directory.CreateDirectory(folder);
        WriteWhole(Path.Combine(folder, name), text);
    }

    /// <summary>
    /// Writes the replay beside its name and gives it the name once it is whole, never over another file:
    /// a disk that refuses leaves no empty or cut-off replay behind.
    /// </summary>
    private static void WriteWhole(string path, string text)
    {
        var partial = path + ".part";
        try
        {
            using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(partial, path, overwrite: false);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            try
            {
                File.Delete(partial);
            }
            catch (Exception cleanup) when (FileErrors.Is(cleanup))
            {
                // Nothing more can be done on a disk that refuses even this; the player was told the replay failed.
            }
            throw;
        }
    }

    /// <summary>Whether a name is one a saved replay can have: letters, digits, '-', '_' and '.', ending in ".txt", and not the session's own script.</summary>
    public static bool IsReplayName(string name) =>
        ReplayName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal)
        && !string.Equals(name, ReplayRecorder.SessionFile, StringComparison.OrdinalIgnoreCase);

    /// <summary>The path of a plain file of that name directly in the replays folder; null for any other name or file.</summary>
    private string? PathOf(string name)
    {
        if (!IsReplayName(name))
        {
            return null;
        }
        var path = Path.GetFullPath(Path.Combine(folder, name));
        if (!string.Equals(Path.GetDirectoryName(path), folder, StringComparison.Ordinal))
        {
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            return info.Exists && (info.Attributes & (FileAttributes.Directory | FileAttributes.ReparsePoint)) == 0 ? path : null;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return null;
        }
    }

    private static DateTime SavedTime(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return DateTime.MinValue;
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9._-]{0,95}\.txt$")]
    private static partial Regex ReplayName();
}
