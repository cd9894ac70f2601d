using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>
/// Reading a script file and opening the dump output, with errors a person can act on: a path that
/// cannot be used is an <see cref="ArgumentException"/> naming it, a bad line a <see cref="ScriptException"/>.
/// </summary>
public static class ScriptFile
{
    public static List<ScriptCommand> Read(string path)
    {
        var shown = InputText.Shorten(path);
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("--script is empty");
        }
        if (Directory.Exists(path))
        {
            throw new ArgumentException($"script {shown} is a folder, not a file");
        }
        if (!File.Exists(path))
        {
            throw new ArgumentException($"script {shown} does not exist");
        }
        string text;
        try
        {
            text = ReadBounded(path, shown);
        }
        catch (Exception e) when (FileErrors.Is(e) && e is not ArgumentException)
        {
            throw new ArgumentException($"script {shown} cannot be read: {e.Message}");
        }
        return ScriptParser.Parse(text);
    }

    /// <summary>Reads no more than a script can hold, so a device that never ends (/dev/zero) cannot fill the memory.</summary>
    private static string ReadBounded(string path, string shown) =>
        BoundedFile.ReadTextAtMost(path, ScriptLimits.MaxScriptBytes)
        ?? throw new ArgumentException($"script {shown} is larger than {ScriptLimits.MaxScriptBytes} bytes, more than a script holds");

    /// <summary>Opens an output (standard output for a null path); a disk that later refuses it is told in one line and the game plays on.</summary>
    public static FailSafeWriter OpenOutput(string? path, string option = "--out")
    {
        var what = option == "--out" ? "the dumps" : "the recording";
        if (path is null)
        {
            return new FailSafeWriter(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true }, $"{what} to standard output", Tell);
        }
        var shown = InputText.Shorten(path);
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException($"{option} is empty");
        }
        if (Directory.Exists(path))
        {
            throw new ArgumentException($"{option} {shown} is a folder, not a file");
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            return new FailSafeWriter(new StreamWriter(path, append: false) { AutoFlush = true }, $"{what} to {shown}", Tell);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            throw new ArgumentException($"{option} {shown} cannot be written: {e.Message}");
        }
    }

    private static void Tell(string line) => Console.Error.WriteLine($"gearhold: {line}");
}
