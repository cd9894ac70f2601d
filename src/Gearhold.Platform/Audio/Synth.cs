namespace Gearhold.Platform;

/// <summary>Small building blocks for the game's synthesised sounds: tones, noise and envelopes.</summary>
public static class Synth
{
    public enum Wave
    {
        Sine,
        Square,
        Saw,
        Triangle,
        Noise,
    }

    /// <summary>A tone sliding from <paramref name="startHz"/> to <paramref name="endHz"/> with a quick attack and an exponential decay.</summary>
    public static float[] Tone(int rate, float seconds, float startHz, float endHz, Wave wave, float volume = 0.5f, float attack = 0.005f, float decay = 4f, uint noiseSeed = 1)
    {
        int n = Math.Max(1, (int)(rate * seconds));
        var samples = new float[n];
        double phase = 0;
        uint noise = noiseSeed == 0 ? 1u : noiseSeed;
        float lowPass = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float progress = i / (float)n;
            double hz = startHz + ((endHz - startHz) * progress);
            phase += hz / rate;
            float p = (float)(phase - Math.Floor(phase));
            float value;
            switch (wave)
            {
                case Wave.Square:
                    value = p < 0.5f ? 1f : -1f;
                    break;
                case Wave.Saw:
                    value = (2f * p) - 1f;
                    break;
                case Wave.Triangle:
                    value = (4f * MathF.Abs(p - 0.5f)) - 1f;
                    break;
                case Wave.Noise:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    float white = (noise / (float)uint.MaxValue * 2f) - 1f;
                    // The start and end frequencies shade the noise from bright to dull.
                    float k = Math.Clamp((float)hz / rate * 6f, 0.01f, 1f);
                    lowPass += (white - lowPass) * k;
                    value = lowPass;
                    break;
                default:
                    value = MathF.Sin(p * MathF.Tau);
                    break;
            }
            float envelope = (t < attack ? t / attack : 1f) * MathF.Exp(-decay * t);
            samples[i] = value * envelope * volume;
        }
        return samples;
    }

    /// <summary>Adds clips together, each starting at its offset in seconds.</summary>
    public static float[] Mix(int rate, params (float Offset, float[] Samples)[] parts)
    {
        int length = 0;
        foreach (var (offset, s) in parts)
        {
            length = Math.Max(length, (int)(offset * rate) + s.Length);
        }
        var mixed = new float[length];
        foreach (var (offset, s) in parts)
        {
            int start = (int)(offset * rate);
            for (int i = 0; i < s.Length; i++)
            {
                mixed[start + i] += s[i];
            }
        }
        for (int i = 0; i < mixed.Length; i++)
        {
            mixed[i] = Math.Clamp(mixed[i], -1f, 1f);
        }
        return mixed;
    }
}
