namespace Gearhold.Desktop.Bench;

/// <summary>The cost of a run of fixed steps: median, 99th percentile and worst step, and bytes allocated per step.</summary>
public readonly record struct StepSample(double MedianMs, double P99Ms, double WorstMs, double BytesPerStep, int Gen0Collections)
{
    /// <summary>Times <paramref name="steps"/> calls of <paramref name="step"/> one by one.</summary>
    public static StepSample Measure(Action step, int steps)
    {
        var times = new double[steps];
        int collections = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            step();
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        return new StepSample(Percentile(times, 0.5), Percentile(times, 0.99), times[^1], bytes / (double)steps, GC.CollectionCount(0) - collections);
    }

    /// <summary>Nearest rank, so a figure is always a step that really happened.</summary>
    public static double Percentile(double[] sorted, double fraction)
    {
        int rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
