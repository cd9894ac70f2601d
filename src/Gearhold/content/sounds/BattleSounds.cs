using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// What a battle sounds like besides the guns: the alarm of a life lost and the explosions of destroyed
/// enemies, heavier for the bigger kinds, each with a low body, a darkening roar and the crackle of fire.
/// </summary>
public static class BattleSounds
{
    /// <summary>An enemy reaches the castle: a two-note alarm over a heavy thud.</summary>
    public static readonly AudioClip CastleHit = new("castle-hit", -5f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Square, Seconds = 0.18f, Hz = Synth.NoteHz(76), Filter = Synth.Filter.LowPass, Cutoff = 2500f, Attack = 0.005f, Hold = 0.1f, Decay = 6f, Gain = 0.5f },
        new SynthLayer { Wave = Synth.Wave.Square, At = 0.18f, Seconds = 0.3f, Hz = Synth.NoteHz(72), ToHz = Synth.NoteHz(70), Filter = Synth.Filter.LowPass, Cutoff = 2200f, Attack = 0.005f, Hold = 0.12f, Decay = 6f, Gain = 0.5f },
        new SynthLayer { Seconds = 0.3f, Hz = 90f, ToHz = 40f, GlideSeconds = 0.1f, Attack = 0.001f, Decay = 10f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.3f, Filter = Synth.Filter.LowPass, Cutoff = 1200f, ToCutoff = 200f, Attack = 0.001f, Decay = 12f, Gain = 0.7f, Seed = 51 }));

    /// <summary>A light vehicle goes up.</summary>
    public static readonly AudioClip ExplosionSmall = new("explosionSmall", -7f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.9f, Filter = Synth.Filter.LowPass, Cutoff = 4000f, ToCutoff = 250f, CutoffGlideSeconds = 0.35f, Attack = 0.002f, Decay = 5f, Seed = 52 },
        new SynthLayer { Seconds = 0.5f, Hz = 95f, ToHz = 35f, GlideSeconds = 0.2f, Attack = 0.001f, Decay = 8f, Gain = 0.9f, Drive = 1f },
        Crackle(0.08f, 0.7f, 60f, 1.2f, 53)));

    /// <summary>A tank or the heavy enemy goes up: a deeper blast, a second one as the fuel goes, then the fire.</summary>
    public static readonly AudioClip ExplosionHeavy = new("explosionHeavy", -4f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 1.6f, Filter = Synth.Filter.LowPass, Cutoff = 3000f, ToCutoff = 120f, CutoffGlideSeconds = 0.6f, Attack = 0.002f, Decay = 3f, Seed = 54 },
        new SynthLayer { Seconds = 1f, Hz = 70f, ToHz = 26f, GlideSeconds = 0.35f, Attack = 0.001f, Decay = 4f, Gain = 1.1f, Drive = 1.5f },
        new SynthLayer { Wave = Synth.Wave.Noise, At = 0.18f, Seconds = 1.2f, Filter = Synth.Filter.LowPass, Cutoff = 1500f, ToCutoff = 150f, Attack = 0.003f, Decay = 3.5f, Gain = 0.6f, Seed = 55 },
        Crackle(0.1f, 1.4f, 80f, 1.2f, 56)));

    /// <summary>An airship's gas catches: a swelling whoomph, a roar that dies down, and burning as it falls.</summary>
    public static readonly AudioClip ExplosionAirship = new("explosionAirship", -5f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.3f, Filter = Synth.Filter.LowPass, Cutoff = 250f, ToCutoff = 1800f, CutoffGlideSeconds = 0.1f, Attack = 0.03f, Decay = 8f, Seed = 57 },
        new SynthLayer { Wave = Synth.Wave.Noise, At = 0.1f, Seconds = 1.4f, Filter = Synth.Filter.LowPass, Cutoff = 2000f, ToCutoff = 200f, Attack = 0.01f, Decay = 2.8f, Seed = 58 },
        new SynthLayer { At = 0.05f, Seconds = 0.8f, Hz = 60f, ToHz = 30f, Attack = 0.01f, Decay = 4f, Gain = 0.8f },
        Crackle(0.2f, 1.2f, 90f, 1.4f, 59)));

    /// <summary>The explosion a kind of enemy ends in.</summary>
    public static AudioClip ExplosionOf(bool flies, bool heavy) => flies ? ExplosionAirship : heavy ? ExplosionHeavy : ExplosionSmall;

    /// <summary>Fire: pops at random, <paramref name="pops"/> a second, each ringing briefly in a band of the burning's colour.</summary>
    private static SynthLayer Crackle(float at, float seconds, float pops, float gain, uint seed) => new()
    {
        Wave = Synth.Wave.Crackle,
        At = at,
        Seconds = seconds,
        Hz = pops,
        Filter = Synth.Filter.BandPass,
        Cutoff = 1800f,
        Resonance = 1.5f,
        Attack = 0.01f,
        Decay = 2.5f,
        Gain = gain,
        Seed = seed,
    };
}
