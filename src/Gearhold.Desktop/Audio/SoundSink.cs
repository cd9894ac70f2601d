using Gearhold.Platform;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// Plays the game's sounds on the audio device: clips once or looping, several at a time, each heard from
/// where it is. Once a frame the loops follow their sources: a moving aircraft's guns pan with it, and the
/// music follows the player's volume as it is changed.
/// </summary>
public sealed class SoundSink : IAudioSink
{
    /// <summary>Seconds music and ambience take to fade away when they stop or give way to the next loop.</summary>
    private const float BedFadeSeconds = 1.2f;

    /// <summary>Seconds any other loop takes to stop: at once, but without a click.</summary>
    private const float LoopFadeSeconds = 0.006f;

    private readonly AudioOutput output;
    private readonly Dictionary<AudioSource, int> loops = new(ReferenceEqualityComparer.Instance);

    public SoundSink(AudioOutput output)
    {
        this.output = output;
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        if (!output.IsAvailable)
        {
            return;
        }
        var place = source.World.Audio.PlacementOf(source);
        var role = RoleOf(source, clip, loop);
        if (!loop)
        {
            output.Play(clip.Samples, volume, loop: false, place, role);
            return;
        }
        // A source loops one sound at a time: playing it again starts the loop afresh.
        Stop(source);
        loops[source] = output.Play(clip.Samples, volume, loop: true, place, role);
    }

    public void Stop(AudioSource source)
    {
        if (loops.Remove(source, out int voice))
        {
            output.Stop(voice, source.Soundscape ? BedFadeSeconds : LoopFadeSeconds);
        }
    }

    /// <summary>Brings every loop to its source's volume and place now.</summary>
    public void Follow()
    {
        foreach (var (source, voice) in loops)
        {
            var audio = source.World.Audio;
            output.Steer(voice, audio.VolumeOf(source), audio.PlacementOf(source));
        }
    }

    private static SoundRole RoleOf(AudioSource source, AudioClip clip, bool loop) =>
        clip.DucksMusic ? SoundRole.Fanfare
        : !source.Soundscape || !loop ? SoundRole.Effect
        : source.IsMusic ? SoundRole.Music
        : SoundRole.Ambience;
}
