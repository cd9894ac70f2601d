using System.Text.RegularExpressions;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// The saved replays in the data folder's replays folder: listed newest first, read, and deleted. Only a
/// plain file directly in that folder, with the name of a replay, is ever read or deleted: never the running
/// session's own script, a file that is being written, or anything a name could reach beyond the folder.
/// </summary>
public sealed partial class ReplayLibrary
{
    private readonly string folder;

    public ReplayLibrary(string dataDirectory)
    {
        folder = Path.GetFullPath(Path.Combine(dataDirectory, EndPanelChoices.ReplayFolder));
    }

    /// <summary>The saved replays, newest first (by the time each was saved, then by name); a file that cannot be read is left out.</summary>
    public IReadOnlyList<ReplaySummary> List()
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
        return found.OrderByDescending(r => r.Saved).ThenByDescending(r => r.FileName, StringComparer.Ordinal).ToList();
    }

    /// <summary>The script of the replay named so; null when there is no such replay or it cannot be read.</summary>
    public string? Read(string name) => PathOf(name) is { } path ? BoundedFile.ReadTextAtMost(path, ScriptLimits.MaxScriptBytes) : null;

    /// <summary>Deletes the replay named so; the reason when it is not one, or the disk refuses.</summary>
    public string? Delete(string name)
    {
        if (PathOf(name) is not { } path)
        {
            return "There is no such replay.";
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
