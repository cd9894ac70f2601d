using Gearhold.Platform;

namespace Gearhold.Desktop.Audio;

/// <summary>Plays the game's sounds on the audio device: clips once or looping, several at a time.</summary>
public sealed class SoundSink : IAudioSink
{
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
        if (!loop)
        {
            output.Play(clip.Samples, volume);
            return;
        }
        // A source loops one sound at a time: playing it again starts the loop afresh.
        Stop(source);
        loops[source] = output.Play(clip.Samples, volume, loop: true);
    }

    public void Stop(AudioSource source)
    {
        if (loops.Remove(source, out int voice))
        {
            output.Stop(voice);
        }
    }
}
