/*
 * Scans the source of every top-level Behaviour subclass in the game's assembly for the text
 * "Gearhold.Content". Reflection supplies the types and the file name leads to the source, so each
 * such behaviour must sit in a file named after it.
 */
using Gearhold.Platform;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Content;

/// <summary>The scene's builders use everything; the behaviours they wire read the kinds and what they are handed, never a builder.</summary>
public class DirectionTests
{
    [Fact]
    public void No_behaviour_reads_the_builders()
    {
        var root = ScenarioFileTests.RepositoryFolder(Path.Combine("src", "Gearhold"));
        // ToDictionary throws if two source files share a name, and build output is skipped for
        // that reason too.
        var sources = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), StringComparer.Ordinal);
        var behaviours = typeof(Game).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Behaviour)) && !type.IsNested)
            .ToList();

        // An empty list would let the check below pass without reading anything.
        Assert.NotEmpty(behaviours);
        var readers = behaviours
            .Where(type => File.ReadAllText(sources[type.Name]).Contains("Gearhold.Content", StringComparison.Ordinal))
            .Select(type => type.Name);
        Assert.Empty(readers);
    }
}
