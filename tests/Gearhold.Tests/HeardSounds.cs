using Gearhold.Platform;

namespace Gearhold.Tests;

/// <summary>A sound device for headless tests: it hears every clip played, at the volume it was played at.</summary>
public sealed class HeardSounds : IAudioSink
{
    public List<(AudioClip Clip, float Volume)> Plays { get; } = new();

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume) => Plays.Add((clip, volume));

    public void Stop(AudioSource source)
    {
    }
}
