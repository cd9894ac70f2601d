namespace Gearhold.Desktop.Bench;

/// <summary>The cost of a run of fixed steps: median, 99th percentile and worst step, and bytes allocated per step.</summary>
public readonly record struct StepSample(double MedianMs, double P99Ms, double WorstMs, double BytesPerStep, int Gen0Collections)
{
    /// <summary>Times one call of <paramref name="step"/> into each place of <paramref name="times"/>; the bytes they allocated.</summary>
    public static long Time(Action step, Span<double> times)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            step();
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    /// <summary>The figures of steps timed as <paramref name="times"/>, which it sorts.</summary>
    public static StepSample Of(double[] times, double bytesPerStep, int collections)
    {
        Array.Sort(times);
        return new StepSample(Percentile(times, 0.5), Percentile(times, 0.99), times[^1], bytesPerStep, collections);
    }

    /// <summary>Nearest rank, so a figure is always a step that really happened.</summary>
    public static double Percentile(double[] sorted, double fraction)
    {
        int rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
