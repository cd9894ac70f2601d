using Gearhold.Platform;

namespace Gearhold;

/// <summary>The sounds of the boosters and the support aircraft, made in code.</summary>
public static class BoosterSounds
{
    /// <summary>A crack and a low roll as the lightning strikes.</summary>
    public static readonly AudioClip Thunder = new("thunder", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.15f, 6000f, 2000f, Synth.Wave.Noise, 0.5f, decay: 25f, noiseSeed: 21)),
        (0.05f, Synth.Tone(rate, 1.2f, 300f, 60f, Synth.Wave.Noise, 0.45f, attack: 0.03f, decay: 3f, noiseSeed: 22)),
        (0.05f, Synth.Tone(rate, 0.9f, 70f, 40f, Synth.Wave.Sine, 0.4f, decay: 4f))));

    /// <summary>The defence point's electric shot.</summary>
    public static readonly AudioClip Zap = new("shotPoint", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.25f, 1800f, 600f, Synth.Wave.Saw, 0.25f, decay: 14f)),
        (0f, Synth.Tone(rate, 0.2f, 5000f, 3000f, Synth.Wave.Noise, 0.25f, decay: 18f, noiseSeed: 23))));

    /// <summary>The aircraft's guns, a rattle that loops while it fires.</summary>
    public static readonly AudioClip AircraftGuns = new("aircraftGuns", rate => Synth.Mix(rate,
        (0f, Burst(rate)), (0.1f, Burst(rate)), (0.2f, Burst(rate)), (0.3f, Burst(rate))));

    private static float[] Burst(int rate) => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.07f, 3000f, 800f, Synth.Wave.Noise, 0.35f, decay: 40f, noiseSeed: 24)),
        (0f, Synth.Tone(rate, 0.06f, 180f, 90f, Synth.Wave.Square, 0.15f, decay: 40f)));
}
