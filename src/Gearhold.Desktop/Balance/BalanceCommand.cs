/*
 * Spreads a balance plan over threads that each drive one worker process, then turns what they
 * gathered into a single table. The threads share a queue of jobs, a bag of results and a queue of
 * failures, all concurrent collections, and the calling thread reads the last two only after
 * joining every thread. Each result carries its job's index, which lets the table be sorted back
 * into plan order.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Gearhold.Balance;

namespace Gearhold.Desktop.Balance;

/// <summary>
/// 'gearhold balance': plays the planned jobs in worker processes, one per core, shows progress on
/// standard error and prints the table on standard output.
/// </summary>
public static class BalanceCommand
{
    public const string Command = "balance";

    public static int Run(BalanceOptions options, TextWriter table, TextWriter progress)
    {
        var jobs = BalancePlan.Jobs(options.Strategies, options.FirstLevel, options.LastLevel, options.Difficulties, options.Runs, options.Seed, options.CityHall);
        var queue = new ConcurrentQueue<BalanceJob>(jobs);
        var results = new ConcurrentBag<(int Job, string Strategy, LevelResult Result)>();
        var failures = new ConcurrentQueue<string>();
        var meter = new ProgressLine(progress, jobs.Count);
        // ToDictionary throws on equal keys, so no two jobs of a plan may compare equal.
        var order = jobs.Select((job, index) => (job, index)).ToDictionary(p => p.job, p => p.index);
        var clock = Stopwatch.StartNew();

        // With 8 workers allowed and 3 jobs, only 3 threads and processes start.
        var workers = Enumerable.Range(0, Math.Min(options.Workers, jobs.Count)).Select(_ => new Thread(() =>
        {
            using var worker = new WorkerProcess();
            while (queue.TryDequeue(out var job))
            {
                try
                {
                    foreach (var result in worker.Play(job))
                    {
                        // Play returns a finished list, so a job that throws adds no rows.
                        results.Add((order[job], job.Strategy, result));
                    }
                }
                catch (InvalidOperationException e)
                {
                    failures.Enqueue(e.Message);
                }
                meter.Step();
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        meter.Finish(clock.Elapsed);

        // Rows and medians do not depend on which worker finished first.
        var ordered = results.OrderBy(r => r.Job).ThenBy(r => r.Result.Level).Select(r => (r.Strategy, r.Result));
        table.Write(BalanceTable.Format(BalanceTable.Rows(ordered)));
        table.Flush();
        foreach (var failure in failures)
        {
            progress.WriteLine($"balance: {failure}");
        }
        return failures.IsEmpty ? 0 : 1;
    }
}
