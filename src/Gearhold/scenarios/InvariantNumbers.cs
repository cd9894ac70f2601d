using System.Globalization;
using System.Text;

namespace Gearhold.Scenarios;

/// <summary>Numbers written into a line as the invariant culture writes them, with nothing made on the heap.</summary>
internal static class InvariantNumbers
{
    /// <summary>
    /// Formats through a buffer on the stack. An interpolated string would box the number in code not yet
    /// compiled at full speed, and a recorder runs once per player action, which may never get that far.
    /// </summary>
    public static StringBuilder AppendInvariant<T>(this StringBuilder into, T value, string? format = null)
        where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        return value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture)
            ? into.Append(buffer[..written])
            : into.Append(value.ToString(format, CultureInfo.InvariantCulture));
    }
}
