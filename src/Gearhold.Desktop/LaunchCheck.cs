using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>
/// Before the game is built: the folders and files the command line names must be usable, and the
/// script must read, so a mistyped path fails at once in one line rather than after a minute of play.
/// </summary>
public static class LaunchCheck
{
    /// <summary>Throws <see cref="ArgumentException"/> for an option that cannot be used, <see cref="ScriptException"/> for a bad script line.</summary>
    public static void Require(CommandLine options)
    {
        if (options.DataDirectory is { } folder)
        {
            RequireWritableFolder("--data-dir", folder);
        }
        if (options.Script is { } script)
        {
            ScriptFile.Read(script);
        }
        if (options.Out is { } output)
        {
            ScriptFile.OpenOutput(output).Dispose();
        }
        if (options.Record is { } record)
        {
            ScriptFile.OpenOutput(record, "--record").Dispose();
        }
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
