using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The instruments of the game's fanfares and music, each note a few synthesiser layers.</summary>
public static class Melody
{
    /// <summary>A brass note: two slightly detuned bright waves whose filter opens as the note speaks, with a small scoop up into pitch.</summary>
    public static IEnumerable<SynthLayer> Brass(int note, float at, float seconds, float gain = 1f, float brightness = 3200f)
    {
        float hz = Synth.NoteHz(note);
        yield return new SynthLayer
        {
            Wave = Synth.Wave.Saw,
            At = at,
            Seconds = seconds,
            Hz = hz * 0.985f,
            ToHz = hz,
            GlideSeconds = 0.04f,
            Filter = Synth.Filter.LowPass,
            Cutoff = brightness * 0.2f,
            ToCutoff = brightness,
            CutoffGlideSeconds = 0.06f,
            Resonance = 1.1f,
            Attack = 0.012f,
            Hold = seconds * 0.4f,
            Decay = 3f,
            Gain = gain,
        };
        yield return new SynthLayer
        {
            Wave = Synth.Wave.Square,
            At = at,
            Seconds = seconds,
            Hz = hz * 1.004f,
            Filter = Synth.Filter.LowPass,
            Cutoff = brightness * 0.6f,
            Attack = 0.02f,
            Hold = seconds * 0.4f,
            Decay = 3f,
            Gain = gain * 0.35f,
        };
    }

    /// <summary>A struck bell: a pure tone with the out-of-tune overtones that make it ring like metal.</summary>
    public static IEnumerable<SynthLayer> Bell(int note, float at, float seconds, float gain = 1f)
    {
        float hz = Synth.NoteHz(note);
        yield return new SynthLayer { At = at, Seconds = seconds, Hz = hz, Attack = 0.002f, Decay = 3.5f, Gain = gain };
        yield return new SynthLayer { At = at, Seconds = seconds * 0.6f, Hz = hz * 2.76f, Attack = 0.001f, Decay = 9f, Gain = gain * 0.35f };
        yield return new SynthLayer { Wave = Synth.Wave.Triangle, At = at, Seconds = seconds * 0.8f, Hz = hz * 2f, Attack = 0.002f, Decay = 6f, Gain = gain * 0.25f };
    }

    /// <summary>A round low note under the tune.</summary>
    public static IEnumerable<SynthLayer> Bass(int note, float at, float seconds, float gain = 1f)
    {
        float hz = Synth.NoteHz(note);
        yield return new SynthLayer { Wave = Synth.Wave.Triangle, At = at, Seconds = seconds, Hz = hz, Attack = 0.01f, Hold = seconds * 0.5f, Decay = 2.5f, Gain = gain };
        yield return new SynthLayer { At = at, Seconds = seconds, Hz = hz * 0.5f, Attack = 0.01f, Hold = seconds * 0.5f, Decay = 2.5f, Gain = gain * 0.5f };
    }

    /// <summary>A kettle drum: a low thump whose pitch falls, with the skin's noise on top.</summary>
    public static IEnumerable<SynthLayer> Drum(float at, float gain = 1f)
    {
        yield return new SynthLayer { At = at, Seconds = 0.7f, Hz = 120f, ToHz = 58f, GlideSeconds = 0.15f, Attack = 0.002f, Decay = 5f, Gain = gain };
        yield return new SynthLayer { Wave = Synth.Wave.Noise, At = at, Seconds = 0.15f, Filter = Synth.Filter.LowPass, Cutoff = 500f, Decay = 25f, Gain = gain * 0.4f, Seed = 7 };
    }

    /// <summary>A snare tap: bright rattling noise over a short tone.</summary>
    public static IEnumerable<SynthLayer> Snare(float at, float gain = 1f, uint seed = 5)
    {
        yield return new SynthLayer { Wave = Synth.Wave.Noise, At = at, Seconds = 0.14f, Filter = Synth.Filter.BandPass, Cutoff = 2600f, Resonance = 0.8f, Attack = 0.001f, Decay = 28f, Gain = gain, Seed = seed };
        yield return new SynthLayer { Wave = Synth.Wave.Triangle, At = at, Seconds = 0.08f, Hz = 220f, ToHz = 170f, Attack = 0.001f, Decay = 35f, Gain = gain * 0.5f };
    }

    /// <summary>A soft held chord tone: two detuned dark waves that swell in and fade, under the tune.</summary>
    public static IEnumerable<SynthLayer> Pad(int note, float at, float seconds, float gain = 1f, float brightness = 900f)
    {
        float hz = Synth.NoteHz(note);
        foreach (float detune in new[] { 0.996f, 1.004f })
        {
            yield return new SynthLayer
            {
                Wave = Synth.Wave.Saw,
                At = at,
                Seconds = seconds,
                Hz = hz * detune,
                Filter = Synth.Filter.LowPass,
                Cutoff = brightness,
                Attack = seconds * 0.3f,
                Hold = seconds * 0.3f,
                Decay = 3f / seconds,
                Gain = gain * 0.5f,
            };
        }
    }

    /// <summary>A plucked string: a bright start that dies away quickly.</summary>
    public static IEnumerable<SynthLayer> Pluck(int note, float at, float gain = 1f, float seconds = 0.5f)
    {
        float hz = Synth.NoteHz(note);
        yield return new SynthLayer { Wave = Synth.Wave.Triangle, At = at, Seconds = seconds, Hz = hz, Attack = 0.002f, Decay = 7f, Gain = gain };
        yield return new SynthLayer { At = at, Seconds = seconds * 0.5f, Hz = hz * 2f, Attack = 0.001f, Decay = 14f, Gain = gain * 0.3f };
    }
}
