namespace Gearhold.Tests.Window;

/// <summary>
/// The window opens on every start, also when the machine is busy: on the display the tests share,
/// where each game that quits leaves the server to reset before the next one connects, and on a new
/// display for each start. <c>scripts/window-starts</c> runs the same check 300 times each way.
/// </summary>
public sealed class WindowStartTests : IClassFixture<TestDisplay>
{
    private const int StartsEachWay = 6;
    private readonly TestDisplay shared;

    public WindowStartTests(TestDisplay shared) => this.shared = shared;

    [Fact]
    public void The_window_opens_every_time_while_every_core_is_busy()
    {
        var data = Directory.CreateTempSubdirectory("gearhold-starts-");
        var script = Path.Combine(data.FullName, "quit.txt");
        File.WriteAllText(script, "quit\n");
        var failures = new List<string>();
        using (new BusyCores())
        {
            for (int start = 0; start < StartsEachWay; start++)
            {
                Start(shared.Require(), "shared display");
                using var fresh = TestDisplay.Fresh();
                Start(fresh.Require(), "new display");
            }
        }
        data.Delete(recursive: true);
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        void Start(string display, string where)
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
            var run = GameProcess.Run(environment, TimeSpan.FromMinutes(1), "--no-ads", "--data-dir", data.FullName, "--script", script);
            if (run.ExitCode != 0)
            {
                failures.Add($"{where} {display}: {run.Describe()}");
            }
        }
    }
}
