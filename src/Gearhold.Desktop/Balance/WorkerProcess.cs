using System.Diagnostics;
using Gearhold.Balance;

namespace Gearhold.Desktop.Balance;

/// <summary>
/// One balance worker: this same executable started again with the worker command. Each process has its
/// own copy of the game's shared values, so worlds in different workers never share them, and within a
/// worker the worlds come one after another, each resetting them as it is built.
/// </summary>
public sealed class WorkerProcess : IDisposable
{
    private readonly Process process;

    public WorkerProcess()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell which program to start as a worker"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Started through 'dotnet Gearhold.Desktop.dll', the program to run is the assembly, not the host.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WorkerProcess).Assembly.Location);
        }
        start.ArgumentList.Add(BalanceWorker.Command);
        process = Process.Start(start) ?? throw new InvalidOperationException("a balance worker did not start");
    }

    /// <summary>Plays one job in the worker and waits for its results.</summary>
    public List<LevelResult> Play(BalanceJob job)
    {
        process.StandardInput.WriteLine(job.ToLine());
        process.StandardInput.Flush();
        var results = new List<LevelResult>();
        while (true)
        {
            var line = process.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"a balance worker ended during job '{job.ToLine()}'");
            if (line == BalanceWorker.DoneLine)
            {
                return results;
            }
            if (line.StartsWith(BalanceWorker.FailurePrefix, StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"job '{job.ToLine()}': {line[BalanceWorker.FailurePrefix.Length..]}");
            }
            if (line.StartsWith(BalanceWorker.ResultPrefix, StringComparison.Ordinal))
            {
                results.Add(LevelResult.Parse(line[BalanceWorker.ResultPrefix.Length..]));
            }
        }
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
            }
        }
        finally
        {
            process.Dispose();
        }
    }
}
