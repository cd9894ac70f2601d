namespace Gearhold.Desktop.Audio;

/// <summary>
/// The last stage of the mix: below its ceiling it passes the sound untouched; a peak that would pass the
/// ceiling turns the gain down at once, just enough, and the gain then recovers smoothly. So however many
/// sounds meet, the output never rises above the ceiling and never clips.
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

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float level = MathF.Abs(samples[i]);
            gain += (1f - gain) * recovery;
            if (level * gain > ceiling)
            {
                gain = ceiling / level;
            }
            samples[i] = Math.Clamp(samples[i] * gain, -ceiling, ceiling);
        }
    }
}
