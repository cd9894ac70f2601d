using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Window;

/// <summary>
/// A script of the scenarios folder played in a real window (at ten times the speed) and headless, each in a
/// data folder of its own, its screenshots written in a folder of the run's: the dumps of both, to compare.
/// </summary>
public sealed class WindowScenario
{
    private WindowScenario(string folder) => Folder = folder;

    public string Folder { get; }

    public string Windowed { get; private set; } = string.Empty;

    public string Headless { get; private set; } = string.Empty;

    public static WindowScenario Play(TestDisplay display, string scenario)
    {
        var played = new WindowScenario(Path.Combine(AppContext.BaseDirectory, "window-captures", Path.GetFileNameWithoutExtension(scenario) + "-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(played.Folder);
        var script = Path.Combine(played.Folder, scenario);
        File.WriteAllText(script, File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), scenario))
            .Replace("screenshot ", $"screenshot {played.Folder}/", StringComparison.Ordinal) + "quit\n");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Require(), ["WAYLAND_DISPLAY"] = null };
        string Run(string name, params string[] more)
        {
            var dumps = Path.Combine(played.Folder, name + ".jsonl");
            var run = GameProcess.Run(environment, TimeSpan.FromMinutes(3),
                new[] { "--seed", "1", "--no-ads", "--data-dir", Path.Combine(played.Folder, name), "--script", script, "--out", dumps }.Concat(more).ToArray());
            Assert.True(run.ExitCode == 0, run.Describe());
            return File.ReadAllText(dumps);
        }

        played.Windowed = Run("window", "--speed", "10");
        played.Headless = Run("headless", "--headless");
        return played;
    }

    /// <summary>Each screenshot is a picture, not a blank or a single colour.</summary>
    public void AssertPictures(params string[] names)
    {
        foreach (var name in names)
        {
            using var shot = new Screenshot(Path.Combine(Folder, name));
            Assert.True(shot.DistinctColours() > 50, $"{shot.Path} is nearly one colour");
        }
    }

    /// <summary>Called once the test has passed: a failed one leaves its pictures and dumps to look at.</summary>
    public void RemoveCaptures() => Directory.Delete(Folder, recursive: true);
}
