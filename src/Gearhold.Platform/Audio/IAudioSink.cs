namespace Gearhold.Platform;

/// <summary>Where sounds are heard: the host's audio device, or nowhere.</summary>
public interface IAudioSink
{
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    void Stop(AudioSource source);
}
