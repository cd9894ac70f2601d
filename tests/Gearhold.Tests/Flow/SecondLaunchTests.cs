namespace Gearhold.Tests.Flow;

/// <summary>The saved game outlives the process: the real executable run twice on one data folder.</summary>
public sealed class SecondLaunchTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-exe", Guid.NewGuid().ToString("N"));

    public SecondLaunchTests()
    {
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void The_next_launch_offers_Continue_and_restores_what_the_first_saved()
    {
        var data = Path.Combine(folder, "data");
        var first = Write("first.txt", "wait 1\npress NewGameButton\nwait 0.1\nselect dropDiificult 2\n");
        var second = Write("second.txt", string.Join('\n',
            "wait 1",
            "expect interactable.buttonContinue == true",
            "expect progress == 0",
            "press buttonContinue",
            "wait 0.1",
            "expect difficulty == 2",
            "expect progress == 1",
            "expect castleLevel == 1",
            "expect gears == 0",
            "expect boosters.point == 1",
            "expect interactable.Level1 == true",
            "expect prefs.Stage10 == 0",
            ""));

        foreach (var script in new[] { first, second })
        {
            var result = GameProcess.Run("--headless", "--seed", "1", "--data-dir", data, "--script", script);
            Assert.True(result.ExitCode == 0, result.Describe());
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
