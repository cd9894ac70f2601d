using Gearhold.Platform;

namespace Gearhold;

/// <summary>The start jingle and the menu click, with the two sources that play them.</summary>
public static class SoundContent
{
    public const string JingleName = "soundStart";
    public const string ClickName = "soundButton";

    /// <summary>A bright rising arpeggio over a low root, as loud as the loudest cue of the battle.</summary>
    public static readonly AudioClip Jingle = new(JingleName, rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 1.4f, 131f, 131f, Synth.Wave.Triangle, 0.25f, attack: 0.02f, decay: 1.6f)),
        (0f, Synth.Tone(rate, 0.3f, 523f, 523f, Synth.Wave.Triangle, 0.3f, decay: 4f)),
        (0.14f, Synth.Tone(rate, 0.3f, 659f, 659f, Synth.Wave.Triangle, 0.3f, decay: 4f)),
        (0.28f, Synth.Tone(rate, 0.3f, 784f, 784f, Synth.Wave.Triangle, 0.3f, decay: 4f)),
        (0.42f, Synth.Tone(rate, 0.9f, 1047f, 1047f, Synth.Wave.Triangle, 0.35f, decay: 2.5f))));

    /// <summary>A short, quiet tick: about an eighth of full scale.</summary>
    public static readonly AudioClip Click = new(ClickName, rate => Synth.Mix(rate,
        (0f, Synth.Tone(rate, 0.05f, 1800f, 1200f, Synth.Wave.Sine, 0.12f, attack: 0.002f, decay: 60f)),
        (0f, Synth.Tone(rate, 0.03f, 6000f, 3000f, Synth.Wave.Noise, 0.05f, attack: 0.001f, decay: 90f, noiseSeed: 21))));

    public static SoundScript Build(SceneObject scriptObject)
    {
        var sound = scriptObject.AddComponent<SoundScript>();
        sound.startSource = Source(scriptObject, "startSource");
        sound.startSource.IsMusic = true;
        sound.buttonSource = Source(scriptObject, "buttonSource");
        sound.soundStart = Jingle;
        sound.soundButton = Click;
        return sound;
    }

    private static AudioSource Source(SceneObject parent, string name) =>
        parent.World.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
}
