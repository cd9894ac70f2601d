/*
 * Checks the figures FrameTimes.Of draws from frame durations in milliseconds, and that it refuses
 * an empty list.
 */
using Gearhold.Desktop.Bridge;
namespace Gearhold.Tests.Window;

public sealed class FrameTimesTests
{
    [Fact]
    public void Median_and_p99_are_frames_that_happened_and_a_single_stall_shows_only_in_the_p99()
    {
        // Sorted, the 99th of these 100 values is 80; the rate is 1000 / 10, from the median, not
        // from the mean of 11.5.
        var times = Enumerable.Repeat(10.0, 98).Append(80.0).Append(90.0).Reverse().ToList();
        var result = FrameTimes.Of(times);
        Assert.Equal(10.0, result.MedianMilliseconds);
        Assert.Equal(80.0, result.P99Milliseconds);
        Assert.Equal(100.0, result.FramesPerSecond);
    }

    [Fact]
    public void No_frames_is_an_error()
    {
        Assert.Throws<ArgumentException>(() => FrameTimes.Of(Array.Empty<double>()));
    }
}
