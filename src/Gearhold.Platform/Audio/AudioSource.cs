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
