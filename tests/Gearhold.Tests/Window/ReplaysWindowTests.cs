using System.Text.Json.Nodes;
using Gearhold.Tests.Replays;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Window;

/// <summary>
/// The replays in a real window: the list on the level map and the viewer playing at 8× with two jumps and
/// its camera panned and zoomed, ending with the game the recorded session ended with, and the dumps of the
/// same script headless.
/// </summary>
public sealed class ReplaysWindowTests : IClassFixture<TestDisplay>
{
    private readonly TestDisplay display;

    public ReplaysWindowTests(TestDisplay display) => this.display = display;

    [Fact]
    public void The_window_lists_the_replay_and_plays_it_at_8x_with_jumps_to_the_recorded_end()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "window-captures", "replays-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "replays.txt");
        File.WriteAllText(script, File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-replays.txt"))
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
        var lines = windowed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        var watched = lines[1]["replay"]!;
        Assert.False((bool)watched["playing"]!);
        Assert.Equal((double)watched["length"]!, (double)watched["time"]!);
        Assert.Equal(SavedReplay.GameOnly(lines[0]), SavedReplay.GameOnly(watched["game"]!));
        foreach (var name in new[] { "replays-list.png", "replays-viewer.png", "replays-viewer-panned.png" })
        {
            using var shot = new Screenshot(Path.Combine(folder, name));
            Assert.True(shot.DistinctColours() > 50, $"{shot.Path} is nearly one colour");
        }
        Directory.Delete(folder, recursive: true);
    }
}
