using Gearhold.Balance;

namespace Gearhold.Desktop.Balance;

/// <summary>
/// A worker process of the balance runner: it reads jobs, one line each, plays them one after another in
/// fresh worlds, and answers each with its level results and a closing line.
/// </summary>
public static class BalanceWorker
{
    public const string Command = "balance-worker";
    public const string ResultPrefix = "result ";
    public const string FailurePrefix = "failed ";
    public const string DoneLine = "done";

    public static int Run(TextReader jobs, TextWriter answers)
    {
        while (jobs.ReadLine() is { } line)
        {
            try
            {
                foreach (var result in BalanceRun.Play(BalanceJob.Parse(line)))
                {
                    answers.WriteLine(ResultPrefix + result.ToLine());
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
            {
                answers.WriteLine(FailurePrefix + e.Message.ReplaceLineEndings(" "));
            }
            answers.WriteLine(DoneLine);
            answers.Flush();
        }
        return 0;
    }
}
