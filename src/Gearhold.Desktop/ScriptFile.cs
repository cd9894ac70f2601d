using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>Reading a script file and opening the dump output, with errors a person can act on.</summary>
public static class ScriptFile
{
    public static List<ScriptCommand> Read(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"script '{path}' does not exist");
        }
        return ScriptParser.Parse(File.ReadAllText(path));
    }

    public static TextWriter OpenOutput(string? path)
    {
        if (path is null)
        {
            return new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        return new StreamWriter(path, append: false) { AutoFlush = true };
    }
}
