/*
 * Defines each sound as a named clip with a function that computes its samples for a given rate.
 * Synth.Tone makes one sliding tone or noise, and Synth.Mix lays several over each other, each
 * paired with its start time. Layers starting at 0 fuse into one sound, while later starts make a
 * sequence, as in the fanfare, whose last note starts at 0.54 and lasts 0.9, ending at 1.44.
 */
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The shots of the defences, the building knocks and the level fanfare, made in code.</summary>
public static class DefenceSounds
{
    public static readonly AudioClip RifleShot = new("shotRifle", rate =>
        Synth.Tone(rate, 0.18f, 4000f, 900f, Synth.Wave.Noise, 0.45f, decay: 22f, noiseSeed: 11));

    /// <summary>
    /// A noise burst gives the crack and a sine falling from 110 to 38 gives the thump under it.
    /// </summary>
    public static readonly AudioClip CannonShot = new("shotCannon", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.6f, 1400f, 200f, Synth.Wave.Noise, 0.5f, decay: 7f, noiseSeed: 12)),
        (0f, Synth.Tone(rate, 0.45f, 110f, 38f, Synth.Wave.Sine, 0.6f, decay: 8f))));

    /// <summary>
    /// Unlike the gun shots, the noise here rises, from 600 to 2600, and has a soft attack, so it
    /// swells instead of cracking.
    /// </summary>
    public static readonly AudioClip RocketLaunch = new("shotRocket", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.9f, 600f, 2600f, Synth.Wave.Noise, 0.4f, attack: 0.08f, decay: 3.5f, noiseSeed: 13)),
        (0f, Synth.Tone(rate, 0.5f, 220f, 90f, Synth.Wave.Saw, 0.15f, decay: 6f))));

    public static readonly AudioClip TankShot = new("shotTank", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.3f, 2200f, 500f, Synth.Wave.Noise, 0.45f, decay: 12f, noiseSeed: 14)),
        (0f, Synth.Tone(rate, 0.25f, 160f, 70f, Synth.Wave.Sine, 0.35f, decay: 12f))));

    public static readonly AudioClip CastleShot = new("shotCastle", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.5f, 1800f, 300f, Synth.Wave.Noise, 0.45f, decay: 9f, noiseSeed: 15)),
        (0f, Synth.Tone(rate, 0.4f, 140f, 50f, Synth.Wave.Sine, 0.5f, decay: 9f))));

    /// <summary>Three hammer knocks: a tower goes up, an upgrade is bought.</summary>
    public static readonly AudioClip Building = new("bildingSound", rate => Synth.Mix(rate,
        (0f, Knock(rate)),
        (0.14f, Knock(rate)),
        (0.28f, Synth.Tone(rate, 0.35f, 880f, 1320f, Synth.Wave.Triangle, 0.35f, decay: 6f))));

    /// <summary>The rising fanfare of a level's start.</summary>
    public static readonly AudioClip Epic = new("epicSound", rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.3f, 392f, 392f, Synth.Wave.Square, 0.2f, decay: 3f)),
        (0.18f, Synth.Tone(rate, 0.3f, 523f, 523f, Synth.Wave.Square, 0.2f, decay: 3f)),
        (0.36f, Synth.Tone(rate, 0.3f, 659f, 659f, Synth.Wave.Square, 0.2f, decay: 3f)),
        (0.54f, Synth.Tone(rate, 0.9f, 784f, 784f, Synth.Wave.Triangle, 0.35f, decay: 2f))));

    /// <summary>
    /// Returns plain samples, so Building can mix it in as a layer. It lasts 0.12, so the knock at
    /// 0 is over before the next starts at 0.14.
    /// </summary>
    private static float[] Knock(int rate) => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.12f, 320f, 180f, Synth.Wave.Square, 0.3f, decay: 30f)),
        (0f, Synth.Tone(rate, 0.08f, 3000f, 1000f, Synth.Wave.Noise, 0.25f, decay: 40f, noiseSeed: 16)));
}
