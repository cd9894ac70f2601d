using System.Runtime.CompilerServices;

namespace Gearhold.Platform;

/// <summary>
/// The remainder of a float division, bit for bit what <c>x % y</c> gives, at a tenth of its cost: the
/// operator calls the C library's remainder, some thirty nanoseconds a time, and every frame wraps a
/// clip's time and each cleat along its track.
/// </summary>
public static class Remainder
{
    /// <summary>
    /// Beyond this many whole <c>y</c> in <c>x</c> the quotient worked out in double precision may be off
    /// by one; below it, it is the true one, and <c>x - q * y</c> is exact in double precision.
    /// </summary>
    private const double LargestQuotient = 1 << 20;

    /// <summary><paramref name="x"/> less as many whole <paramref name="y"/> as it holds, with the sign of <paramref name="x"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(float x, float y)
    {
        double quotient = Math.Truncate((double)x / y);
        if (quotient == 0d)
        {
            // Less than one whole y (an infinite one too): x itself, its sign kept.
            return x;
        }
        if (!(Math.Abs(quotient) < LargestQuotient))
        {
            // Huge quotients, zero, infinities and NaN: the library's own answer.
            return x % y;
        }
        float rest = (float)(x - (quotient * y));
        // An exact multiple leaves a zero with the sign of x, as the operator's does.
        return rest == 0f ? MathF.CopySign(0f, x) : rest;
    }
}
