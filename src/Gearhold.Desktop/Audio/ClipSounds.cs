using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// The loaded sounds of one clip: a sound plus aliases sharing its samples so the clip can overlap
/// itself, and (made on first looping use) a WAV copy in native memory for looping music streams.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxOverlap = 8;
    private readonly List<Sound> instances = new();
    private readonly List<int> owners = new();
    private readonly Func<short[]> pcm16;
    private int next;

    public ClipSounds(Sound sound, int sampleRate, Func<short[]> pcm16)
    {
        instances.Add(sound);
        owners.Add(0);
        SampleRate = sampleRate;
        this.pcm16 = pcm16;
    }

    public int SampleRate { get; }
    public byte* Wav { get; private set; }
    public int WavSize { get; private set; }

    /// <summary>A sound instance free to play (or the oldest one when all are busy), now owned by <paramref name="voice"/>.</summary>
    public Sound Acquire(int voice)
    {
        int slot = -1;
        for (int i = 0; i < instances.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(instances[i]))
            {
                slot = i;
                break;
            }
        }

        if (slot < 0 && instances.Count < MaxOverlap)
        {
            instances.Add(Raylib.LoadSoundAlias(instances[0]));
            owners.Add(0);
            slot = instances.Count - 1;
        }

        if (slot < 0)
        {
            slot = next;
            next = (next + 1) % instances.Count;
            Raylib.StopSound(instances[slot]);
        }

        owners[slot] = voice;
        return instances[slot];
    }

    /// <summary>The sound a voice is playing, if it still owns one.</summary>
    public bool TryGetOwned(int voice, out Sound sound)
    {
        int slot = owners.IndexOf(voice);
        sound = slot >= 0 ? instances[slot] : default;
        return slot >= 0;
    }

    public void EnsureWav()
    {
        if (Wav != null)
        {
            return;
        }

        var samples = pcm16();
        WavSize = WavEncoder.Size(samples.Length);
        Wav = (byte*)NativeMemory.Alloc((nuint)WavSize);
        WavEncoder.Write(samples, SampleRate, new Span<byte>(Wav, WavSize));
    }

    public void StopAll()
    {
        foreach (var sound in instances)
        {
            Raylib.StopSound(sound);
        }
    }

    public void Dispose()
    {
        for (int i = instances.Count - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(instances[i]);
        }

        Raylib.UnloadSound(instances[0]);
        instances.Clear();
        if (Wav != null)
        {
            NativeMemory.Free(Wav);
            Wav = null;
        }
    }
}
