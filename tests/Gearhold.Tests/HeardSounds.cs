using Gearhold.Platform;

namespace Gearhold.Tests;

/// <summary>A sound device for headless tests: it hears every clip played, at the volume it was played at, from the place it was heard from.</summary>
public sealed class HeardSounds : IAudioSink
{
    public List<(AudioClip Clip, float Volume, AudioSource Source, bool Loop, StereoGains Place)> Plays { get; } = new();

    /// <summary>The clips looping now, by the source that loops each.</summary>
    public Dictionary<AudioSource, AudioClip> Loops { get; } = new();

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        Plays.Add((clip, volume, source, loop, source.World.Audio.PlacementOf(source)));
        if (loop)
        {
            Loops[source] = clip;
        }
    }

    public void Stop(AudioSource source) => Loops.Remove(source);

    /// <summary>The names of the clips looping now, in order.</summary>
    public List<string> Looping() => Loops.Values.Select(c => c.Name).Order(StringComparer.Ordinal).ToList();

    public int Count(AudioClip clip) => Plays.Count(p => p.Clip == clip);
}
