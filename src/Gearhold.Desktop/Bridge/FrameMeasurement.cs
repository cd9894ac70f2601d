namespace Gearhold.Desktop.Bridge;

/// <summary>
/// What one run of measured frames came to: the whole loop's times and the raw redraws', the median cost of
/// walking the world for its parts and of culling and uploading them, and what the frames drew and allocated.
/// </summary>
public sealed record FrameMeasurement(
    FrameTimes Frames,
    FrameTimes Raw,
    double QueueMilliseconds,
    double PrepareMilliseconds,
    int Parts,
    int Sprites,
    int MostDrawCalls,
    double AverageDrawCalls,
    double BytesPerFrame,
    double DrawBytesPerFrame,
    int Collections,
    int Built)
{
    /// <summary>The figures the bench table reads, each name followed by <paramref name="suffix"/>.</summary>
    public IEnumerable<(string Name, double Value)> Figures(string suffix) => new (string, double)[]
    {
        ("median_ms", Frames.MedianMilliseconds), ("p99_ms", Frames.P99Milliseconds),
        ("raw_median_ms", Raw.MedianMilliseconds), ("raw_p99_ms", Raw.P99Milliseconds),
        ("walk_ms", QueueMilliseconds), ("prepare_ms", PrepareMilliseconds),
        ("draw_calls_max", MostDrawCalls), ("bytes_per_frame", BytesPerFrame), ("draw_bytes_per_frame", DrawBytesPerFrame),
        ("built_while_measured", Built), ("parts", Parts), ("sprites", Sprites),
    }.Select(f => (f.Item1 + suffix, f.Item2));
}
