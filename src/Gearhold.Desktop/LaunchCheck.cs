using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>
/// Before the game is built: the folders and files the command line names must be usable, the script
/// must read, and no output may be a file the game reads or keeps, so a mistyped path fails at once in
/// one line rather than after a minute of play or by emptying the player's file.
/// </summary>
public static class LaunchCheck
{
    /// <summary>
    /// Reads the script and opens the outputs. Throws <see cref="ArgumentException"/> for an option that
    /// cannot be used, <see cref="ScriptException"/> for a bad script line.
    /// </summary>
    public static LaunchFiles Require(CommandLine options)
    {
        if (options.DataDirectory is { } folder)
        {
            RequireWritableFolder("--data-dir", folder);
        }
        var commands = options.Script is { } script ? ScriptFile.Read(script) : null;
        var kept = KeptFiles(options);
        if (options.Out is { } output)
        {
            RequireOwnFile("--out", output, kept);
            kept.Add((output, "the --out file"));
        }
        if (options.Record is { } record)
        {
            RequireOwnFile("--record", record, kept);
            kept.Add((record, "the --record file"));
        }
        foreach (var line in commands ?? Enumerable.Empty<ScriptCommand>())
        {
            if (line.Verb == ScriptVerbs.Screenshot.Name && Kept(line.Arg(0), kept) is { } what)
            {
                throw new ScriptException(line.Line, $"a screenshot needs a file of its own: {InputText.Shorten(line.Arg(0))} is {what}, which the picture would overwrite");
            }
        }
        if (options.Bench)
        {
            return new LaunchFiles { Commands = commands };
        }
        var dumps = commands is null ? null : ScriptFile.OpenOutput(options.Out);
        try
        {
            return new LaunchFiles
            {
                Commands = commands,
                Dumps = dumps,
                Record = options.Record is null ? null : ScriptFile.OpenOutput(options.Record, "--record"),
            };
        }
        catch
        {
            dumps?.Dispose();
            throw;
        }
    }

    /// <summary>The files an output must not be, with what each is: opened for writing, it would be emptied.</summary>
    private static List<(string Path, string What)> KeptFiles(CommandLine options)
    {
        var kept = new List<(string, string)>();
        // Without a usable home the game writes no data folder, so there is none to keep.
        if ((options.DataDirectory ?? UserDataFolder.Find(Game.DataFolderName, out _)) is { } data)
        {
            kept.Add((Path.Combine(data, PreferencesStore.FileName), "the saved game"));
            kept.Add((Path.Combine(data, PreferencesStore.BackupName), "a backup of the saved game"));
            kept.Add((Path.Combine(data, PreferencesStore.OlderBackupName), "a backup of the saved game"));
            kept.Add((Path.Combine(data, EndPanelChoices.ReplayFolder, ReplayRecorder.SessionFile), "the session the game keeps"));
        }
        if (options.Script is { } script)
        {
            kept.Add((script, "the script"));
        }
        return kept;
    }

    private static void RequireOwnFile(string option, string path, IEnumerable<(string Path, string What)> kept)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return;
        }
        if (Kept(path, kept) is { } what)
        {
            throw new ArgumentException($"{option} needs a file of its own: {InputText.Shorten(path)} is {what}, which writing would empty");
        }
    }

    /// <summary>What the file at <paramref name="path"/> is among the kept files, or null for a file of its own.</summary>
    private static string? Kept(string path, IEnumerable<(string Path, string What)> kept)
    {
        foreach (var (file, what) in kept)
        {
            if (RealFile.Same(path, file))
            {
                return what;
            }
        }
        return null;
    }

    /// <summary>The folder exists or can be made, and a file can be written in it (and is removed again).</summary>
    private static void RequireWritableFolder(string option, string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            throw new ArgumentException($"{option} is empty");
        }
        var shown = InputText.Shorten(folder);
        if (File.Exists(folder))
        {
            throw new ArgumentException($"{option} {shown} is a file, not a folder");
        }
        var probe = Path.Combine(folder, $".gearhold-write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            throw new ArgumentException($"{option} {shown} cannot be used: {e.Message}");
        }
    }
}
