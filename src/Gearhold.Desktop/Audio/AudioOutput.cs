using Raylib_cs;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// Plays the game's synthesised clips (mono sample buffers, 44100 Hz by default) through raylib's
/// audio device. Each clip is loaded once per buffer instance and may play several times at once;
/// loops play seamlessly as streams, so call <see cref="Update"/> every frame. When no audio device
/// can be opened the output stays silent and every call is a harmless no-op.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int DefaultSampleRate = 44100;

    private readonly Dictionary<object, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (ClipSounds Clip, Music Stream)> loops = new();
    private readonly Dictionary<int, ClipSounds> oneShots = new();
    private int nextVoice = 1;

    private AudioOutput(bool available)
    {
        IsAvailable = available;
    }

    /// <summary>False when the output runs silent.</summary>
    public bool IsAvailable { get; }

    /// <summary>Opens the default audio device; on failure writes one line to <paramref name="log"/> and runs silent.</summary>
    public static AudioOutput Open(TextWriter? log = null)
    {
        AlsaErrorSilencer.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready)
        {
            (log ?? Console.Out).WriteLine("gearhold: no audio device available; running without sound.");
        }

        return new AudioOutput(ready);
    }

    /// <summary>Plays float samples (-1..1); returns a voice id for <see cref="Stop"/>, or 0 when silent.</summary>
    public int Play(float[] samples, float volume = 1f, bool loop = false, int sampleRate = DefaultSampleRate)
        => IsAvailable && samples.Length > 0 ? Start(samples, volume, loop, sampleRate) : 0;

    /// <summary>Plays 16-bit samples; returns a voice id for <see cref="Stop"/>, or 0 when silent.</summary>
    public int Play(short[] samples, float volume = 1f, bool loop = false, int sampleRate = DefaultSampleRate)
        => IsAvailable && samples.Length > 0 ? Start(samples, volume, loop, sampleRate) : 0;

    public bool IsPlaying(int voice)
    {
        if (loops.ContainsKey(voice))
        {
            return true;
        }

        return oneShots.TryGetValue(voice, out var clip) && clip.TryGetOwned(voice, out var sound) && Raylib.IsSoundPlaying(sound);
    }

    public void Stop(int voice)
    {
        if (loops.Remove(voice, out var loop))
        {
            Raylib.StopMusicStream(loop.Stream);
            Raylib.UnloadMusicStream(loop.Stream);
        }
        else if (oneShots.Remove(voice, out var clip) && clip.TryGetOwned(voice, out var sound))
        {
            Raylib.StopSound(sound);
        }
    }

    public void StopAll()
    {
        foreach (var voice in new List<int>(loops.Keys))
        {
            Stop(voice);
        }

        foreach (var clip in clips.Values)
        {
            clip.StopAll();
        }

        oneShots.Clear();
    }

    /// <summary>Keeps looping clips fed and forgets finished voices; call once per frame.</summary>
    public void Update()
    {
        foreach (var loop in loops.Values)
        {
            Raylib.UpdateMusicStream(loop.Stream);
        }

        if (oneShots.Count > 64)
        {
            foreach (var voice in new List<int>(oneShots.Keys))
            {
                if (!IsPlaying(voice))
                {
                    oneShots.Remove(voice);
                }
            }
        }
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        StopAll();
        foreach (var clip in clips.Values)
        {
            clip.Dispose();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private int Start(object samples, float volume, bool loop, int sampleRate)
    {
        var clip = GetClip(samples, sampleRate);
        int voice = nextVoice++;
        if (loop)
        {
            clip.EnsureWav();
            Music music;
            fixed (byte* type = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.Wav, clip.WavSize);
            }

            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            loops.Add(voice, (clip, music));
        }
        else
        {
            var sound = clip.Acquire(voice);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            oneShots[voice] = clip;
        }

        return voice;
    }

    private ClipSounds GetClip(object samples, int sampleRate)
    {
        if (clips.TryGetValue(samples, out var clip))
        {
            return clip;
        }

        clip = samples switch
        {
            float[] floats => Load(floats, sampleRate),
            _ => Load((short[])samples, sampleRate),
        };
        clips.Add(samples, clip);
        return clip;
    }

    private static ClipSounds Load(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var sound = Raylib.LoadSoundFromWave(MakeWave(data, samples.Length, sampleRate, 32));
            return new ClipSounds(sound, sampleRate, () => WavEncoder.ToShorts(samples));
        }
    }

    private static ClipSounds Load(short[] samples, int sampleRate)
    {
        fixed (short* data = samples)
        {
            var sound = Raylib.LoadSoundFromWave(MakeWave(data, samples.Length, sampleRate, 16));
            return new ClipSounds(sound, sampleRate, () => samples);
        }
    }

    private static Wave MakeWave(void* data, int frames, int sampleRate, int bits) => new()
    {
        SampleCount = (uint)frames,
        SampleRate = (uint)sampleRate,
        SampleSize = (uint)bits,
        Channels = 1,
        Data = data,
    };
}
