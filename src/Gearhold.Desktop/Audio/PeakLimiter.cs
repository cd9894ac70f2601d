namespace Gearhold.Desktop.Audio;

/// <summary>
/// The last stage of the mix: below its ceiling it passes the sound untouched; a peak that would pass the
/// ceiling turns the gain down at once, just enough, and the gain then recovers smoothly. So however many
/// sounds meet, the output never rises above the ceiling and never clips. Both sides share the gain, so a
/// loud sound on one side does not shift the others across.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly float ceiling;
    private readonly float recovery;
    private float gain = 1f;

    /// <param name="ceilingDb">The highest level the output reaches, in decibels below full scale.</param>
    /// <param name="releaseSeconds">About how long the gain takes to come back after a loud moment.</param>
    public PeakLimiter(float ceilingDb, float releaseSeconds, int sampleRate)
    {
        ceiling = MathF.Pow(10f, ceilingDb / 20f);
        recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    public void Process(Span<float> left, Span<float> right)
    {
        for (int i = 0; i < left.Length; i++)
        {
            float level = MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i]));
            gain += (1f - gain) * recovery;
            if (level * gain > ceiling)
            {
                gain = ceiling / level;
            }
            left[i] = Math.Clamp(left[i] * gain, -ceiling, ceiling);
            right[i] = Math.Clamp(right[i] * gain, -ceiling, ceiling);
        }
    }
}
