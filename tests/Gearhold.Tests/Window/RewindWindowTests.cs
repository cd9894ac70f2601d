using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Window;

/// <summary>
/// The rewind in a real window: the panel over the exit panel, the card while the level is replayed, and the
/// rewound level drawn and played on, its dumps those of the same script headless.
/// </summary>
public sealed class RewindWindowTests : IClassFixture<TestDisplay>
{
    private readonly TestDisplay display;

    public RewindWindowTests(TestDisplay display) => this.display = display;

    [Fact]
    public void The_window_shows_the_rewind_panel_the_card_and_the_rewound_level_with_the_dumps_of_a_headless_run()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "window-captures", "rewind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "rewind.txt");
        File.WriteAllText(script, File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-rewind.txt"))
            .Replace("screenshot ", $"screenshot {folder}/", StringComparison.Ordinal) + "quit\n");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Require(), ["WAYLAND_DISPLAY"] = null };
        string Run(string name, params string[] more)
        {
            var dumps = Path.Combine(folder, name + ".jsonl");
            var run = GameProcess.Run(environment, TimeSpan.FromMinutes(3),
                new[] { "--seed", "1", "--no-ads", "--data-dir", Path.Combine(folder, name), "--script", script, "--out", dumps }.Concat(more).ToArray());
            Assert.True(run.ExitCode == 0, run.Describe());
            return File.ReadAllText(dumps);
        }

        var windowed = Run("window", "--speed", "10");
        Assert.Equal(Run("headless", "--headless"), windowed);
        var lines = windowed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines[1], lines[2]);
        foreach (var name in new[] { "rewind-panel.png", "rewind-card.png", "rewind-after.png" })
        {
            using var shot = new Screenshot(Path.Combine(folder, name));
            Assert.True(shot.DistinctColours() > 50, $"{shot.Path} is nearly one colour");
        }
        Directory.Delete(folder, recursive: true);
    }
}
