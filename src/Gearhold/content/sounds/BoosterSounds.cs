using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The sounds of the boosters and the support aircraft, made in code.</summary>
public static class BoosterSounds
{
    /// <summary>Seconds between two rounds of the aircraft's guns; the loop holds a whole number of them so it repeats seamlessly.</summary>
    private const float RoundSeconds = 0.13f;

    private const int RoundsInLoop = 4;

    /// <summary>The strike's crack and electric snap, then thunder that rolls away.</summary>
    public static readonly AudioClip Thunder = new("thunder", -4f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.12f, Filter = Synth.Filter.HighPass, Cutoff = 2000f, Attack = 0.001f, Decay = 30f, Drive = 2f, Seed = 31 },
        new SynthLayer { Wave = Synth.Wave.Saw, Seconds = 0.15f, Hz = 2500f, ToHz = 150f, GlideSeconds = 0.1f, Attack = 0.001f, Decay = 20f, Gain = 0.4f },
        new SynthLayer { Wave = Synth.Wave.Noise, At = 0.05f, Seconds = 1.8f, Filter = Synth.Filter.LowPass, Cutoff = 500f, ToCutoff = 90f, Attack = 0.1f, Decay = 1.8f, Gain = 1.6f, Tremolo = 0.6f, TremoloHz = 5f, Seed = 32 },
        new SynthLayer { At = 0.05f, Seconds = 1.2f, Hz = 55f, ToHz = 35f, Attack = 0.05f, Decay = 3f, Gain = 0.6f }));

    /// <summary>The ice cube: it lands with a dull knock, the cold cracks through it and glassy chimes ring out.</summary>
    public static readonly AudioClip Freeze = new("iceFreeze", -6f, rate => Synth.Render(rate,
    [
        new SynthLayer { Seconds = 0.25f, Hz = 210f, ToHz = 90f, GlideSeconds = 0.08f, Attack = 0.001f, Decay = 16f },
        new SynthLayer { Wave = Synth.Wave.Crackle, Seconds = 0.9f, Hz = 260f, Filter = Synth.Filter.BandPass, Cutoff = 3200f, Resonance = 1.4f, Attack = 0.005f, Decay = 4f, Gain = 2.5f, Seed = 34 },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.6f, Filter = Synth.Filter.HighPass, Cutoff = 6000f, Attack = 0.02f, Decay = 6f, Gain = 0.25f, Seed = 35 },
        .. Chime(0.03f, 2637f, 0.35f), .. Chime(0.11f, 3520f, 0.3f), .. Chime(0.2f, 3136f, 0.28f), .. Chime(0.3f, 4186f, 0.25f),
    ]));

    /// <summary>The poison fog: a breathy hiss that swells and settles over a slow, sickly wobble.</summary>
    public static readonly AudioClip Fog = new("fogCloud", -8f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 1.8f, Filter = Synth.Filter.BandPass, Cutoff = 500f, ToCutoff = 1600f, CutoffGlideSeconds = 0.5f, Resonance = 0.8f, Attack = 0.3f, Decay = 2f, Gain = 1.4f, Seed = 36 },
        new SynthLayer { Wave = Synth.Wave.Saw, Seconds = 1.6f, Hz = 73f, ToHz = 65f, Filter = Synth.Filter.LowPass, Cutoff = 320f, Attack = 0.25f, Decay = 2f, Gain = 0.5f, Tremolo = 0.7f, TremoloHz = 3f },
        new SynthLayer { Wave = Synth.Wave.Saw, Seconds = 1.6f, Hz = 77f, ToHz = 69f, Filter = Synth.Filter.LowPass, Cutoff = 300f, Attack = 0.3f, Decay = 2f, Gain = 0.4f, Tremolo = 0.6f, TremoloHz = 2.3f }));

    /// <summary>The defence point's electric shot: a falling buzz with a spark on top.</summary>
    public static readonly AudioClip Zap = new("shotPoint", -11f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Saw, Seconds = 0.2f, Hz = 1600f, ToHz = 400f, GlideSeconds = 0.15f, Filter = Synth.Filter.BandPass, Cutoff = 2000f, Resonance = 2f, Attack = 0.001f, Decay = 14f },
        new SynthLayer { Wave = Synth.Wave.Square, Seconds = 0.1f, Hz = 3200f, ToHz = 800f, Attack = 0.001f, Decay = 30f, Gain = 0.3f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.05f, Filter = Synth.Filter.HighPass, Cutoff = 5000f, Attack = 0.0005f, Decay = 50f, Gain = 0.3f, Seed = 33 }));

    /// <summary>
    /// The aircraft's guns, heard from high up: a light patter of rounds, each a soft click and a dull thump,
    /// that loops while it fires. Quiet and sparse, so ten seconds of it sit under the battle rather than over it.
    /// </summary>
    public static readonly AudioClip AircraftGuns = new("aircraftGuns", -16f, rate =>
    {
        var layers = new List<SynthLayer> { new() { Seconds = RoundSeconds * RoundsInLoop, Gain = 0f } };
        for (int round = 0; round < RoundsInLoop; round++)
        {
            float at = round * RoundSeconds;
            // Each round a little different, as real ones are.
            float gain = 0.8f + (0.2f * (round % 2));
            layers.Add(new SynthLayer { Wave = Synth.Wave.Noise, At = at, Seconds = 0.05f, Filter = Synth.Filter.BandPass, Cutoff = 2200f, ToCutoff = 900f, Resonance = 0.7f, Attack = 0.002f, Decay = 80f, Gain = gain, Seed = 40u + (uint)round });
            layers.Add(new SynthLayer { At = at, Seconds = 0.05f, Hz = 110f, ToHz = 65f, Attack = 0.002f, Decay = 60f, Gain = 0.6f * gain });
        }
        return Synth.Render(rate, layers.ToArray());
    })
    { Loops = true };

    /// <summary>A glassy ping with the out-of-tune overtone of something brittle.</summary>
    private static IEnumerable<SynthLayer> Chime(float at, float hz, float gain)
    {
        yield return new SynthLayer { At = at, Seconds = 0.6f, Hz = hz, Attack = 0.001f, Decay = 7f, Gain = gain };
        yield return new SynthLayer { At = at, Seconds = 0.3f, Hz = hz * 2.4f, Attack = 0.001f, Decay = 14f, Gain = gain * 0.4f };
    }
}
