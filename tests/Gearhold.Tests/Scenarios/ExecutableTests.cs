using System.Diagnostics;

namespace Gearhold.Tests.Scenarios;

/// <summary>Runs the real executable headless, as a player's bug report or CI would.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-exe", Guid.NewGuid().ToString("N"));

    public ExecutableTests()
    {
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void A_headless_script_writes_byte_identical_dumps_for_the_same_seed()
    {
        var script = Write("run.txt", "wait 1\ndump\n");
        var runs = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            var output = Path.Combine(folder, $"out{i}.jsonl");
            var result = GameProcess.Run("--headless", "--seed", "5", "--data-dir", Path.Combine(folder, $"data{i}"), "--script", script, "--out", output);
            Assert.True(result.ExitCode == 0, result.Describe());
            runs.Add(File.ReadAllText(output));
        }
        Assert.Single(runs[0].Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(runs[0], runs[1]);
    }

    [Theory]
    [InlineData("wait 1\nexpect gold == 99\n", 1, "line 2: expected gold == 99")]
    [InlineData("jump\n", 1, "line 1: unknown command 'jump'")]
    public void A_failed_line_exits_1_naming_the_line(string text, int code, string message)
    {
        var script = Write("bad.txt", text);
        var result = GameProcess.Run("--headless", "--data-dir", Path.Combine(folder, "data"), "--script", script);
        Assert.Equal(code, result.ExitCode);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Bad_options_exit_1_with_the_usage()
    {
        var result = GameProcess.Run("--seed", "minus-one");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("usage:", result.Error, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
