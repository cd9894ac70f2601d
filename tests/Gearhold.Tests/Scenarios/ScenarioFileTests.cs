/*
 * Makes a test case of each .txt file in the scenarios folder and runs it in a GameDriver with
 * seed 1. A case passes when Run returns without throwing, so the checks are the scripts' own
 * 'expect' lines.
 */
namespace Gearhold.Tests.Scenarios;

/// <summary>Every script in the repository's scenarios folder plays through with its expectations met.</summary>
public class ScenarioFileTests
{
    public static TheoryData<string> Scripts
    {
        get
        {
            var data = new TheoryData<string>();
            // Ordinal sorting keeps the order of the cases the same whatever the file system or
            // culture.
            foreach (var file in Directory.GetFiles(RepositoryFolder("scenarios"), "*.txt").Order(StringComparer.Ordinal))
            {
                data.Add(Path.GetFileName(file));
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_plays_through(string name)
    {
        using var driver = new GameDriver(seed: 1);
        driver.Run(File.ReadAllText(Path.Combine(RepositoryFolder("scenarios"), name)));
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding Gearhold.sln, so the depth of
    /// the build output does not matter. The folder asked for is not checked to exist.
    /// </summary>
    public static string RepositoryFolder(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gearhold.sln")))
            {
                return Path.Combine(dir.FullName, name);
            }
        }
        throw new DirectoryNotFoundException("the repository root (with Gearhold.sln) is not above the test folder");
    }
}
