using System.Globalization;
using System.Text;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Scenarios;

/// <summary>
/// A replay line's numbers read as the invariant culture writes them, and writing them makes nothing on the
/// heap even the first time, before any of it is compiled at full speed.
/// </summary>
public class InvariantNumbersTests
{
    [Fact]
    public void Numbers_are_written_invariantly_without_allocating()
    {
        var line = new StringBuilder(256);
        long before = GC.GetAllocatedBytesForCurrentThread();
        line.AppendInvariant(-42).Append('|')
            .AppendInvariant(1234567890123L).Append('|')
            .AppendInvariant(0.1f, "R").Append('|')
            .AppendInvariant(12.345, "0.00");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("-42|1234567890123|0.1|12.35", line.ToString());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_number_too_long_for_the_buffer_is_still_written_whole()
    {
        var line = new StringBuilder().AppendInvariant(1e300, "0.00");

        Assert.Equal(1e300.ToString("0.00", CultureInfo.InvariantCulture), line.ToString());
    }
}
