/*
 * Runs the built game as a child process with the 'balance' arguments and checks what a user would
 * get back: exit code, standard output and standard error. The good case plays one small plan with
 * one worker and again with three, then compares the two tables whole. The bad cases give one
 * wrong option at a time and expect exit code 2, a message with the usage on the error stream, and
 * no table.
 */
namespace Gearhold.Tests.Balance;

/// <summary>'gearhold balance' run as a user runs it: the real executable, its worker processes, its table.</summary>
public sealed class BalanceCommandTests
{
    [Fact]
    public void The_table_has_a_row_per_level_and_difficulty_and_does_not_depend_on_how_many_workers_play_it()
    {
        string[] args = { "balance", "--levels", "1-2", "--difficulty", "all", "--strategy", "none", "--runs", "2", "--seed", "4" };
        var one = GameProcess.Run(args.Append("--workers").Append("1").ToArray());
        var three = GameProcess.Run(args.Append("--workers").Append("3").ToArray());

        Assert.True(one.ExitCode == 0, one.Describe());
        Assert.True(three.ExitCode == 0, three.Describe());
        Assert.Equal(one.Output, three.Output);
        var rows = one.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One header, then 1 strategy x 2 levels x 3 difficulties = 6 rows; the two runs of a
        // setting share a row.
        Assert.Equal(1 + 6, rows.Length);
        Assert.StartsWith("strategy  level  difficulty", rows[0], StringComparison.Ordinal);
        // A player that builds nothing wins neither of its two runs, whatever the level or
        // difficulty.
        Assert.All(rows.Skip(1), r => Assert.Contains(" 0/2 ", r, StringComparison.Ordinal));
        Assert.Contains("none          2  Hard", one.Output, StringComparison.Ordinal);
        // 2 levels x 3 difficulties x 2 runs = 12. Progress goes to the error stream, so it cannot
        // upset the comparison of the two outputs.
        Assert.Contains("12/12 runs", three.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--levels", "0-3", "--levels takes a level or a range from 1 to 10")]
    [InlineData("--levels", "5-2", "--levels takes a level or a range from 1 to 10")]
    [InlineData("--difficulty", "brutal", "--difficulty takes easy, normal, hard or all")]
    [InlineData("--strategy", "clever", "--strategy takes none, greedy")]
    [InlineData("--runs", "0", "--runs takes a whole number from 1")]
    [InlineData("--seed", "-1", "--seed takes a whole number from 0 up")]
    [InlineData("--city-hall", "0", "--city-hall takes a whole number from 1")]
    [InlineData("--turbo", "1", "unknown balance option '--turbo'")]
    public void A_bad_option_exits_2_naming_it_with_the_usage(string option, string value, string message)
    {
        var result = GameProcess.Run("balance", option, value);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
        Assert.Contains("usage: Gearhold.Desktop balance", result.Error, StringComparison.Ordinal);
        Assert.Empty(result.Output);
    }
}
