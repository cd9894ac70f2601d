using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// A soft bed of sound under each battlefield, by its ground: wind and birdsong over grass, a dry hissing wind
/// over sand, a thin, whistling cold wind over snow. Far under the cues; it fills the quiet between them.
/// </summary>
public static class AmbienceSounds
{
    /// <summary>Seconds before a bed repeats: long enough that its gusts do not seem to come round again.</summary>
    private const float LoopSeconds = 12f;

    public static readonly AudioClip Grass = new("ambienceGrass", -24f, rate => Synth.Loop(rate, LoopSeconds,
    [
        .. Wind(420f, 0.8f, 70),
        .. Birds(),
    ]))
    { Loops = true };

    public static readonly AudioClip Sand = new("ambienceSand", -24f, rate => Synth.Loop(rate, LoopSeconds,
    [
        .. Wind(650f, 1f, 72),
        .. Wind(2600f, 0.25f, 74),
    ]))
    { Loops = true };

    public static readonly AudioClip Snow = new("ambienceSnow", -24f, rate => Synth.Loop(rate, LoopSeconds,
    [
        .. Wind(900f, 0.8f, 76, resonance: 3f),
        Whistle(3f, 820f, 1040f), Whistle(8.5f, 980f, 760f),
    ]))
    { Loops = true };

    /// <summary>The bed of a level, 1 to 10, by the ground it is played on.</summary>
    public static AudioClip ForLevel(int level) => GroundOf(level) switch
    {
        GroundKind.Sand => Sand,
        GroundKind.Snow => Snow,
        _ => Grass,
    };

    /// <summary>The ground of a level: the meadows, hills, autumn fields and swamp of the first four, snow, tundra and frost next, then desert, canyon and ash.</summary>
    public static GroundKind GroundOf(int level) => level <= 4 ? GroundKind.Grass : level <= 7 ? GroundKind.Snow : GroundKind.Sand;

    /// <summary>Two overlapping gusts of filtered noise, each swelling and dying away, so the wind never stops and never holds still.</summary>
    private static IEnumerable<SynthLayer> Wind(float cutoff, float gain, uint seed, float resonance = 0.8f)
    {
        for (int gust = 0; gust < 2; gust++)
        {
            yield return new SynthLayer
            {
                Wave = Synth.Wave.Noise,
                At = gust * LoopSeconds / 2f,
                Seconds = LoopSeconds,
                Filter = Synth.Filter.BandPass,
                Cutoff = cutoff * 0.7f,
                ToCutoff = cutoff * 1.3f,
                Resonance = resonance,
                Attack = LoopSeconds * 0.45f,
                Decay = 9f / LoopSeconds,
                Tremolo = 0.5f,
                TremoloHz = 0.35f + (0.2f * gust),
                Gain = gain,
                Seed = seed + (uint)gust,
            };
        }
    }

    /// <summary>A few birds calling here and there: quick chirps that rise or fall.</summary>
    private static IEnumerable<SynthLayer> Birds()
    {
        (float At, float Hz, float ToHz, int Calls)[] songs = [(1.2f, 3400f, 4300f, 3), (4.6f, 4800f, 3600f, 2), (7.9f, 3000f, 3900f, 4), (10.3f, 5200f, 4400f, 2)];
        foreach (var song in songs)
        {
            for (int call = 0; call < song.Calls; call++)
            {
                yield return new SynthLayer { At = song.At + (call * 0.13f), Seconds = 0.08f, Hz = song.Hz, ToHz = song.ToHz, Attack = 0.01f, Decay = 30f, Gain = 0.12f };
            }
        }
    }

    /// <summary>The wind whistling past an edge: a faint tone that bends as the gust turns.</summary>
    private static SynthLayer Whistle(float at, float hz, float toHz) =>
        new() { Wave = Synth.Wave.Sine, At = at, Seconds = 3f, Hz = hz, ToHz = toHz, Attack = 1.2f, Decay = 2f, Gain = 0.05f, Tremolo = 0.4f, TremoloHz = 1.3f };
}
