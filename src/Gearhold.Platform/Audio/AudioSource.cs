namespace Gearhold.Platform;

/// <summary>A place sounds come from: its own clip, played or looped, and clips played once over it.</summary>
public sealed class AudioSource : Component
{
    private double startedAt = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Music follows the music volume; every other sound the effects volume.</summary>
    public bool IsMusic { get; set; }

    /// <summary>A sound from a place in the battlefield, heard from where it shows on screen; the rest (the interface) stays centred.</summary>
    public bool Placed { get; set; }

    /// <summary>
    /// Music, ambience and the small signals laid over a battle (a coin, a horn, a chime, the thud of a shell
    /// landing): heard like any other sound, but kept out of the sound log, which records the cues of the game's own rules.
    /// </summary>
    public bool Soundscape { get; set; }

    public bool IsPlaying => Clip is not null && (Loop ? startedAt > double.NegativeInfinity : World.Audio.Now - startedAt < Clip.Length);

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }
        startedAt = World.Audio.Now;
        World.Audio.Played(this, Clip, Loop);
    }

    public void Stop()
    {
        startedAt = double.NegativeInfinity;
        World.Audio.Stopped(this);
    }

    public void PlayOneShot(AudioClip clip) => World.Audio.Played(this, clip, loop: false);

    internal override void OnDetached()
    {
        if (Loop && startedAt > double.NegativeInfinity)
        {
            World.Audio.Stopped(this);
        }
    }
}
