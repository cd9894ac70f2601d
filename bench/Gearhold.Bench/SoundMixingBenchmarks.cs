using BenchmarkDotNet.Attributes;
using Gearhold.Content;
using Gearhold.Desktop.Audio;
using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>The device's share of a busy battle: one block of 1,024 stereo frames mixed from a full set of voices through the limiter.</summary>
[MemoryDiagnoser]
public class SoundMixingBenchmarks
{
    private readonly float[] block = new float[2048];
    private SoundMixer mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new SoundMixer(AudioClip.SampleRate);
        // Long clips looped, so every voice keeps sounding however many blocks are mixed.
        var clips = GameSounds.All.Select(c => c.Samples).ToArray();
        for (int i = 0; i < SoundMixer.VoiceCount; i++)
        {
            mixer.Play(clips[i % clips.Length], 1f, loop: true);
        }
    }

    [Benchmark]
    public float MixBlock()
    {
        mixer.Render(block);
        return block[0];
    }
}
