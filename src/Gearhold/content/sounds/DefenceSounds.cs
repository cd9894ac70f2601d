using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The shots of the defences and the building knocks, made in code. Every shot is over within 0.3 s: a sharp
/// front that says "fired" and a body that says how heavy the gun is, so a battle of many stays readable.
/// The busiest guns sit lowest in the mix.
/// </summary>
public static class DefenceSounds
{
    /// <summary>A dry crack with a little thump: the rifle fires often, so it is the quietest shot.</summary>
    public static readonly AudioClip RifleShot = new("shotRifle", -13f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.12f, Filter = Synth.Filter.BandPass, Cutoff = 5200f, ToCutoff = 1500f, Resonance = 0.9f, Attack = 0.0005f, Decay = 45f, Drive = 1.5f, Seed = 11 },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.1f, Filter = Synth.Filter.LowPass, Cutoff = 900f, Attack = 0.001f, Decay = 30f, Gain = 0.6f, Seed = 12 },
        new SynthLayer { Seconds = 0.08f, Hz = 160f, ToHz = 70f, Attack = 0.001f, Decay = 40f, Gain = 0.5f }));

    /// <summary>A boom whose pitch drops fast, under a burst of darkening noise and the muzzle's crack.</summary>
    public static readonly AudioClip CannonShot = new("shotCannon", -6f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.3f, Hz = 110f, ToHz = 38f, GlideSeconds = 0.12f, Attack = 0.001f, Decay = 9f, Drive = 1.2f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.3f, Filter = Synth.Filter.LowPass, Cutoff = 3000f, ToCutoff = 250f, CutoffGlideSeconds = 0.2f, Attack = 0.001f, Decay = 14f, Gain = 0.8f, Seed = 13 },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.02f, Filter = Synth.Filter.HighPass, Cutoff = 2500f, Attack = 0.0003f, Decay = 150f, Gain = 0.4f, Seed = 14 }));

    /// <summary>A rising whoosh over the motor's growl, lit by an ignition click.</summary>
    public static readonly AudioClip RocketLaunch = new("shotRocket", -9f, rate => Synth.Render(rate,
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.3f, Filter = Synth.Filter.BandPass, Cutoff = 700f, ToCutoff = 3800f, Resonance = 1.2f, Attack = 0.03f, Decay = 7f, Seed = 15 },
        new SynthLayer { Wave = Synth.Wave.Saw, Seconds = 0.25f, Hz = 80f, ToHz = 140f, Filter = Synth.Filter.LowPass, Cutoff = 400f, Attack = 0.01f, Decay = 10f, Gain = 0.4f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.015f, Filter = Synth.Filter.HighPass, Cutoff = 3000f, Attack = 0.0003f, Decay = 200f, Gain = 0.3f, Seed = 16 }));

    /// <summary>The tank's gun: a smaller, higher boom than the cannon's.</summary>
    public static readonly AudioClip TankShot = new("shotTank", -10f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.22f, Hz = 150f, ToHz = 55f, GlideSeconds = 0.08f, Attack = 0.001f, Decay = 14f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.2f, Filter = Synth.Filter.LowPass, Cutoff = 2500f, ToCutoff = 500f, Attack = 0.001f, Decay = 18f, Gain = 0.8f, Seed = 17 },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.012f, Filter = Synth.Filter.HighPass, Cutoff = 3000f, Attack = 0.0003f, Decay = 200f, Gain = 0.3f, Seed = 18 }));

    /// <summary>The castle's guns: the deepest boom of the defences, driven hard.</summary>
    public static readonly AudioClip CastleShot = new("shotCastle", -7f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.3f, Hz = 90f, ToHz = 32f, GlideSeconds = 0.15f, Attack = 0.001f, Decay = 8f, Drive = 1.5f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.3f, Filter = Synth.Filter.LowPass, Cutoff = 1800f, ToCutoff = 180f, CutoffGlideSeconds = 0.2f, Attack = 0.001f, Decay = 10f, Gain = 0.9f, Seed = 19 },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.02f, Filter = Synth.Filter.HighPass, Cutoff = 2000f, Attack = 0.0003f, Decay = 150f, Gain = 0.35f, Seed = 20 }));

    /// <summary>
    /// A shell or rocket landing: a dull thump in the ground and a puff of scattered earth, well under the blast
    /// of a kill, since a barrage lands many of them.
    /// </summary>
    public static readonly AudioClip ShellImpact = new("impactThud", -13f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.28f, Hz = 120f, ToHz = 42f, GlideSeconds = 0.1f, Attack = 0.001f, Decay = 16f, Drive = 1f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.25f, Filter = Synth.Filter.LowPass, Cutoff = 1400f, ToCutoff = 200f, CutoffGlideSeconds = 0.15f, Attack = 0.001f, Decay = 18f, Gain = 0.6f, Seed = 23 },
        new SynthLayer { Wave = Synth.Wave.Noise, At = 0.02f, Seconds = 0.2f, Filter = Synth.Filter.BandPass, Cutoff = 900f, Resonance = 0.8f, Attack = 0.01f, Decay = 20f, Gain = 0.25f, Seed = 24 }));

    /// <summary>Three hammer knocks on timber and a bright two-note chime: a tower goes up, an upgrade is bought.</summary>
    public static readonly AudioClip Building = new("bildingSound", -7f, rate => Synth.Render(rate,
    [
        .. Knock(0f, 1f), .. Knock(0.13f, 0.85f), .. Knock(0.26f, 1f),
        .. Melody.Bell(84, 0.42f, 0.5f, 0.45f), .. Melody.Bell(91, 0.5f, 0.6f, 0.4f),
    ]));

    private static IEnumerable<SynthLayer> Knock(float at, float gain)
    {
        yield return new SynthLayer { At = at, Seconds = 0.12f, Hz = 220f, ToHz = 140f, GlideSeconds = 0.03f, Attack = 0.0005f, Decay = 35f, Gain = gain };
        yield return new SynthLayer { Wave = Synth.Wave.Noise, At = at, Seconds = 0.05f, Filter = Synth.Filter.BandPass, Cutoff = 1800f, Resonance = 1.5f, Attack = 0.0003f, Decay = 60f, Gain = gain * 0.6f, Seed = 22 };
    }
}
