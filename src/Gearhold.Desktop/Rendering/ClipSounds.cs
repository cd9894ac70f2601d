using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// The loaded sounds of one clip: a sound plus aliases sharing its samples so the clip can overlap
/// itself, and (made on first looping use) a WAV copy in native memory for looping music streams.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxOverlap = 8;
    private readonly List<Sound> _instances = new();
    private readonly List<int> _owners = new();
    private readonly Func<short[]> _pcm16;
    private int _next;

    public ClipSounds(Sound sound, int sampleRate, Func<short[]> pcm16)
    {
        _instances.Add(sound);
        _owners.Add(0);
        SampleRate = sampleRate;
        _pcm16 = pcm16;
    }

    public int SampleRate { get; }
    public byte* Wav { get; private set; }
    public int WavSize { get; private set; }

    /// <summary>A sound instance free to play (or the oldest one when all are busy), now owned by <paramref name="voice"/>.</summary>
    public Sound Acquire(int voice)
    {
        int slot = -1;
        for (int i = 0; i < _instances.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(_instances[i]))
            {
                slot = i;
                break;
            }
        }

        if (slot < 0 && _instances.Count < MaxOverlap)
        {
            _instances.Add(Raylib.LoadSoundAlias(_instances[0]));
            _owners.Add(0);
            slot = _instances.Count - 1;
        }

        if (slot < 0)
        {
            slot = _next;
            _next = (_next + 1) % _instances.Count;
            Raylib.StopSound(_instances[slot]);
        }

        _owners[slot] = voice;
        return _instances[slot];
    }

    /// <summary>The sound a voice is playing, if it still owns one.</summary>
    public bool TryGetOwned(int voice, out Sound sound)
    {
        int slot = _owners.IndexOf(voice);
        sound = slot >= 0 ? _instances[slot] : default;
        return slot >= 0;
    }

    public void EnsureWav()
    {
        if (Wav != null)
        {
            return;
        }

        var samples = _pcm16();
        WavSize = WavEncoder.Size(samples.Length);
        Wav = (byte*)NativeMemory.Alloc((nuint)WavSize);
        WavEncoder.Write(samples, SampleRate, new Span<byte>(Wav, WavSize));
    }

    public void StopAll()
    {
        foreach (var sound in _instances)
        {
            Raylib.StopSound(sound);
        }
    }

    public void Dispose()
    {
        for (int i = _instances.Count - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(_instances[i]);
        }

        Raylib.UnloadSound(_instances[0]);
        _instances.Clear();
        if (Wav != null)
        {
            NativeMemory.Free(Wav);
            Wav = null;
        }
    }
}
