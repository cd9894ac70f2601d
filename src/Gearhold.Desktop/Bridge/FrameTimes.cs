namespace Gearhold.Desktop.Bridge;

/// <summary>The median and the 99th percentile of a run of frame times.</summary>
public readonly record struct FrameTimes(double MedianMilliseconds, double P99Milliseconds, int Frames)
{
    /// <summary>Nearest-rank percentiles, so a figure is always a frame that really happened.</summary>
    public static FrameTimes Of(IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0)
        {
            throw new ArgumentException("no frames were measured", nameof(milliseconds));
        }
        var sorted = milliseconds.Order().ToArray();
        return new FrameTimes(Rank(sorted, 0.5), Rank(sorted, 0.99), sorted.Length);
    }

    public double FramesPerSecond => MedianMilliseconds > 0 ? 1000.0 / MedianMilliseconds : double.PositiveInfinity;

    private static double Rank(double[] sorted, double fraction)
    {
        int rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
