namespace Gearhold.Platform;

/// <summary>
/// Makes the game's sounds from layers of tones and noise (see <see cref="SynthLayer"/>): oscillators without
/// the harsh aliasing of naive square and saw waves, swept filters, envelopes, saturation and an echo.
/// </summary>
public static class Synth
{
    public enum Wave
    {
        Sine,
        Square,
        Saw,
        Triangle,
        Noise,

        /// <summary>Sparse random pops, <see cref="SynthLayer.Hz"/> of them a second: fire, once filtered.</summary>
        Crackle,
    }

    public enum Filter
    {
        None,
        LowPass,
        BandPass,
        HighPass,
    }

    /// <summary>Seconds of fade at the end of every layer, so one cut short never ends in a click.</summary>
    private const float TailFade = 0.004f;

    /// <summary>Samples between two retunings of a sweeping filter: often enough to be smooth, rarely enough to be cheap.</summary>
    private const int FilterStride = 8;

    /// <summary>The pitch of a note by its MIDI number (69 is the A at 440 Hz).</summary>
    public static float NoteHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>All the layers added together, as long as the last one to end.</summary>
    public static float[] Render(int rate, params SynthLayer[] layers)
    {
        int length = 0;
        foreach (var layer in layers)
        {
            length = Math.Max(length, (int)((layer.At + layer.Seconds) * rate));
        }
        var mixed = new float[Math.Max(1, length)];
        foreach (var layer in layers)
        {
            Add(rate, layer, mixed, wraps: false);
        }
        return mixed;
    }

    /// <summary>
    /// The layers laid on a loop <paramref name="seconds"/> long: whatever rings on past its end goes on from its
    /// start, so the loop repeats without a seam.
    /// </summary>
    public static float[] Loop(int rate, float seconds, params SynthLayer[] layers)
    {
        var loop = new float[Math.Max(1, (int)(seconds * rate))];
        foreach (var layer in layers)
        {
            Add(rate, layer, loop, wraps: true);
        }
        return loop;
    }

    /// <summary>The sound with fading repeats after it, <paramref name="delay"/> seconds apart: a hall for fanfares.</summary>
    public static float[] Echo(int rate, float[] dry, float delay, float feedback, int repeats)
    {
        int step = Math.Max(1, (int)(delay * rate));
        var wet = new float[dry.Length + (step * repeats)];
        float gain = 1f;
        for (int r = 0; r <= repeats; r++)
        {
            int offset = r * step;
            for (int i = 0; i < dry.Length; i++)
            {
                wet[offset + i] += dry[i] * gain;
            }
            gain *= feedback;
        }
        return wet;
    }

    /// <summary>Adds a layer into a sound; one that <paramref name="wraps"/> runs on from the start of it past its end.</summary>
    private static void Add(int rate, SynthLayer layer, float[] into, bool wraps)
    {
        int start = (int)(layer.At * rate);
        int n = wraps ? (int)(layer.Seconds * rate) : Math.Min((int)(layer.Seconds * rate), into.Length - start);
        int at = start % into.Length;
        float pitchRatio = MathF.Log((layer.ToHz > 0f ? layer.ToHz : layer.Hz) / layer.Hz);
        float glide = layer.GlideSeconds > 0f ? layer.GlideSeconds : layer.Seconds;
        float cutoffRatio = MathF.Log((layer.ToCutoff > 0f ? layer.ToCutoff : layer.Cutoff) / layer.Cutoff);
        float cutoffGlide = layer.CutoffGlideSeconds > 0f ? layer.CutoffGlideSeconds : layer.Seconds;
        float saturation = layer.Drive > 0f ? 1f / MathF.Tanh(layer.Drive) : 1f;
        int fade = Math.Max(1, (int)(TailFade * rate));
        var filter = default(StateVariableFilter);
        uint noise = layer.Seed == 0 ? 1u : layer.Seed;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float hz = layer.Hz * MathF.Exp(pitchRatio * MathF.Min(1f, t / glide));
            float step = hz / rate;
            phase += step;
            phase -= Math.Floor(phase);
            float value = Oscillate(layer.Wave, (float)phase, step, ref noise);
            if (layer.Filter != Filter.None)
            {
                if (i % FilterStride == 0)
                {
                    filter.Tune(layer.Cutoff * MathF.Exp(cutoffRatio * MathF.Min(1f, t / cutoffGlide)), layer.Resonance, rate);
                }
                value = filter.Process(value, layer.Filter);
            }
            if (layer.Drive > 0f)
            {
                value = MathF.Tanh(value * layer.Drive) * saturation;
            }
            float envelope = t < layer.Attack ? t / layer.Attack : MathF.Exp(-layer.Decay * MathF.Max(0f, t - layer.Attack - layer.Hold));
            if (layer.Tremolo > 0f)
            {
                envelope *= 1f - (layer.Tremolo * 0.5f * (1f - MathF.Cos(MathF.Tau * layer.TremoloHz * t)));
            }
            if (n - i < fade)
            {
                envelope *= (n - i) / (float)fade;
            }
            into[at] += value * envelope * layer.Gain;
            if (++at == into.Length)
            {
                at = 0;
            }
        }
    }

    private static float Oscillate(Wave wave, float phase, float step, ref uint noise)
    {
        switch (wave)
        {
            case Wave.Square:
                return (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep((phase + 0.5f) % 1f, step);
            case Wave.Saw:
                return (2f * phase) - 1f - Blep(phase, step);
            case Wave.Triangle:
                return (4f * MathF.Abs(phase - 0.5f)) - 1f;
            case Wave.Noise:
                return White(ref noise);
            case Wave.Crackle:
                float chance = (White(ref noise) + 1f) * 0.5f;
                float pop = White(ref noise);
                return chance < step ? pop : 0f;
            default:
                return MathF.Sin(phase * MathF.Tau);
        }
    }

    /// <summary>A uniform draw in [-1, 1] from a small xorshift generator: each layer's noise is the same every run.</summary>
    private static float White(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>Rounds off a wave's jump over the sample it falls in, which keeps its overtones from folding back as noise.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            float x = phase / step;
            return x + x - (x * x) - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return (x * x) + x + x + 1f;
        }
        return 0f;
    }
}
