using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The start jingle and the menu click, with the two sources that play them.</summary>
public static class SoundContent
{
    public const string JingleName = "soundStart";
    public const string ClickName = "soundButton";

    /// <summary>
    /// A short fanfare in C: a drummed pick-up run up the chord into a held brass chord with a bell on top,
    /// over a walking bass, in a small hall. As loud as the loudest cue of a battle.
    /// </summary>
    public static readonly AudioClip Jingle = new(JingleName, -3.5f, rate => Synth.Echo(rate, Synth.Render(rate,
    [
        .. Melody.Brass(67, 0f, 0.14f, 0.7f), .. Melody.Brass(72, 0.12f, 0.14f, 0.7f),
        .. Melody.Brass(76, 0.24f, 0.14f, 0.7f), .. Melody.Brass(79, 0.36f, 0.16f, 0.75f),
        .. Melody.Brass(72, 0.5f, 1.1f, 0.55f), .. Melody.Brass(76, 0.5f, 1.1f, 0.5f), .. Melody.Brass(79, 0.5f, 1.1f, 0.5f),
        .. Melody.Bell(84, 0.5f, 1.3f, 0.5f),
        .. Melody.Bass(48, 0f, 0.24f, 0.6f), .. Melody.Bass(43, 0.24f, 0.24f, 0.6f), .. Melody.Bass(48, 0.5f, 1.1f, 0.7f),
        .. Melody.Snare(0f, 0.25f), .. Melody.Snare(0.12f, 0.2f, 6), .. Melody.Snare(0.24f, 0.25f, 7), .. Melody.Snare(0.36f, 0.3f, 8),
        .. Melody.Drum(0.5f, 0.9f),
    ]), delay: 0.17f, feedback: 0.28f, repeats: 3))
    { DucksMusic = true };

    /// <summary>A crisp, quiet tick: a falling blip with a breath of bright noise, well under every other cue.</summary>
    public static readonly AudioClip Click = new(ClickName, -18f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.03f, Hz = 2400f, ToHz = 1500f, GlideSeconds = 0.012f, Attack = 0.0005f, Decay = 150f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.01f, Filter = Synth.Filter.HighPass, Cutoff = 4000f, Attack = 0.0003f, Decay = 400f, Gain = 0.5f, Seed = 21 }));

    public static SoundScript Build(SceneObject scriptObject)
    {
        var sound = scriptObject.AddComponent<SoundScript>();
        sound.startSource = Source(scriptObject, "startSource");
        sound.startSource.IsMusic = true;
        sound.buttonSource = Source(scriptObject, "buttonSource");
        sound.soundStart = Jingle;
        sound.soundButton = Click;
        BuildSoundscape(scriptObject, sound);
        return sound;
    }

    /// <summary>The soundscape's sources ride on the jingle's and the click's objects: centred, and no objects of their own.</summary>
    private static void BuildSoundscape(SceneObject scriptObject, SoundScript sound)
    {
        var soundscape = scriptObject.AddComponent<Soundscape>();
        soundscape.musicSource = sound.startSource.SceneObject.AddComponent<AudioSource>();
        soundscape.musicSource.IsMusic = true;
        soundscape.musicSource.Loop = true;
        soundscape.ambienceSource = sound.startSource.SceneObject.AddComponent<AudioSource>();
        soundscape.ambienceSource.Loop = true;
        soundscape.signalSource = sound.buttonSource.SceneObject.AddComponent<AudioSource>();
        soundscape.calmMusic = MusicSounds.Calm;
        soundscape.battleMusic = MusicSounds.ForLevel;
        soundscape.ambience = AmbienceSounds.ForLevel;
        soundscape.horn = SignalSounds.Horn;
        soundscape.coin = SignalSounds.Coin;
        soundscape.chime = SignalSounds.Chime;
        foreach (var source in new[] { soundscape.musicSource, soundscape.ambienceSource, soundscape.signalSource })
        {
            source.Soundscape = true;
        }
    }

    private static AudioSource Source(SceneObject parent, string name) =>
        parent.World.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
}
