using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The fanfares around a level: the horn call of its start, and the two ends, won and lost, which a player tells apart at once.</summary>
public static class FanfareSounds
{
    /// <summary>The end sound's name in the sound log, whichever way the level ended.</summary>
    public const string EndName = "level-end";

    /// <summary>A snare roll into a horn call in D that lands on an open fifth with a drum.</summary>
    public static readonly AudioClip Epic = new("epicSound", -4f, rate => Synth.Echo(rate, Synth.Render(rate,
    [
        .. Melody.Snare(0f, 0.2f), .. Melody.Snare(0.07f, 0.25f, 6), .. Melody.Snare(0.14f, 0.3f, 7), .. Melody.Snare(0.21f, 0.35f, 8),
        .. Melody.Brass(62, 0.28f, 0.3f, 0.8f, 2400f), .. Melody.Brass(69, 0.58f, 0.22f, 0.8f, 2400f),
        .. Melody.Brass(74, 0.8f, 0.9f, 0.7f, 2800f), .. Melody.Brass(69, 0.8f, 0.9f, 0.5f, 2400f), .. Melody.Brass(62, 0.8f, 0.9f, 0.5f, 2000f),
        .. Melody.Bass(38, 0.28f, 0.5f, 0.7f), .. Melody.Bass(38, 0.8f, 0.9f, 0.8f),
        .. Melody.Drum(0.8f),
    ]), delay: 0.2f, feedback: 0.25f, repeats: 2))
    { DucksMusic = true };

    /// <summary>Victory: three quick calls and a bright major chord crowned by two bells.</summary>
    public static readonly AudioClip Victory = new(EndName, -4f, rate => Synth.Echo(rate, Synth.Render(rate,
    [
        .. Melody.Brass(67, 0f, 0.1f, 0.7f), .. Melody.Brass(67, 0.11f, 0.1f, 0.7f), .. Melody.Brass(67, 0.22f, 0.1f, 0.7f),
        .. Melody.Brass(72, 0.34f, 1f, 0.6f), .. Melody.Brass(76, 0.34f, 1f, 0.5f), .. Melody.Brass(79, 0.34f, 1f, 0.5f),
        .. Melody.Bell(84, 0.34f, 1.2f, 0.5f), .. Melody.Bell(88, 0.6f, 1.1f, 0.4f),
        .. Melody.Bass(48, 0.34f, 1f, 0.7f), .. Melody.Drum(0.34f, 0.8f),
    ]), delay: 0.17f, feedback: 0.3f, repeats: 3))
    { DucksMusic = true };

    /// <summary>Defeat: a dark line stepping down a minor chord to a long note that sags and wavers.</summary>
    public static readonly AudioClip Defeat = new(EndName, -5f, rate => Synth.Echo(rate, Synth.Render(rate,
    [
        .. Melody.Brass(67, 0f, 0.3f, 0.7f, 1500f), .. Melody.Brass(63, 0.3f, 0.3f, 0.7f, 1400f), .. Melody.Brass(60, 0.6f, 0.3f, 0.7f, 1300f),
        new SynthLayer
        {
            Wave = Synth.Wave.Saw, At = 0.9f, Seconds = 1.2f, Hz = Synth.NoteHz(59), ToHz = Synth.NoteHz(55), GlideSeconds = 1.1f,
            Filter = Synth.Filter.LowPass, Cutoff = 1200f, ToCutoff = 400f, Attack = 0.02f, Hold = 0.3f, Decay = 2f,
            Tremolo = 0.35f, TremoloHz = 5.5f, Gain = 0.8f,
        },
        .. Melody.Bass(48, 0f, 0.9f, 0.6f), .. Melody.Bass(43, 0.9f, 1.2f, 0.7f), .. Melody.Drum(0.9f, 0.6f),
    ]), delay: 0.22f, feedback: 0.25f, repeats: 2))
    { DucksMusic = true };
}
