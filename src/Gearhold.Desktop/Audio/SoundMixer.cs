namespace Gearhold.Desktop.Audio;

/// <summary>
/// Mixes the game's clips for the audio device. The game asks for sounds on its own thread; the device takes
/// the mix on its thread, so the two meet under one lock, held only for a few microseconds at a time. A
/// battle asks for far more shots than an ear can tell apart, so the mix keeps them in bounds before its
/// limiter: a clip plays at most <see cref="VoicesPerClip"/> times at once (the oldest fades out for a new
/// one), the same clip asked for twice within <see cref="RetriggerSeconds"/> sounds once, and no more than
/// <see cref="VoiceCount"/> sounds play together. Nothing is allocated once a clip has been heard.
/// </summary>
public sealed class SoundMixer
{
    public const int VoiceCount = 32;
    public const int VoicesPerClip = 4;
    public const float RetriggerSeconds = 0.03f;

    /// <summary>The loudest the mix gets, in decibels below full scale: the level every cue stays under.</summary>
    public const float CeilingDb = -3.2f;

    /// <summary>Seconds a voice takes to fade when a newer one takes its place: quick, but no click.</summary>
    private const float StealFadeSeconds = 0.006f;

    private readonly object gate = new();
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly float[] mono = new float[1024];
    private readonly PeakLimiter limiter;
    private readonly int retriggerSamples;
    private readonly int stealFadeSamples;
    private long clock;
    private int nextId = 1;

    public SoundMixer(int sampleRate)
    {
        limiter = new PeakLimiter(CeilingDb, releaseSeconds: 0.15f, sampleRate);
        retriggerSamples = (int)(RetriggerSeconds * sampleRate);
        stealFadeSamples = Math.Max(1, (int)(StealFadeSeconds * sampleRate));
    }

    /// <summary>How many sounds are playing (fading ones included).</summary>
    public int Playing
    {
        get
        {
            lock (gate)
            {
                int count = 0;
                foreach (var voice in voices)
                {
                    count += voice.Samples is null ? 0 : 1;
                }
                return count;
            }
        }
    }

    /// <summary>Starts a clip; returns its voice for <see cref="Stop"/>, or 0 when the mix had no room or it just started.</summary>
    public int Play(float[] samples, float volume, bool loop)
    {
        if (samples.Length == 0 || volume <= 0f)
        {
            return 0;
        }
        lock (gate)
        {
            int sameClip = 0;
            int oldestOfClip = -1;
            for (int i = 0; i < voices.Length; i++)
            {
                ref var voice = ref voices[i];
                if (!ReferenceEquals(voice.Samples, samples) || voice.FadeLeft > 0)
                {
                    continue;
                }
                if (!loop && clock - voice.StartedAt < retriggerSamples)
                {
                    return 0;
                }
                sameClip++;
                if (oldestOfClip < 0 || voice.StartedAt < voices[oldestOfClip].StartedAt)
                {
                    oldestOfClip = i;
                }
            }
            if (sameClip >= VoicesPerClip)
            {
                FadeOut(ref voices[oldestOfClip]);
            }
            int slot = FreeSlot();
            voices[slot] = new Voice
            {
                Samples = samples,
                Volume = volume,
                Loop = loop,
                Id = nextId++,
                StartedAt = clock,
            };
            return voices[slot].Id;
        }
    }

    public void Stop(int id)
    {
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                if (voices[i].Id == id && voices[i].Samples is not null)
                {
                    FadeOut(ref voices[i]);
                }
            }
        }
    }

    /// <summary>Fills interleaved stereo frames with the mix, both sides alike.</summary>
    public void Render(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        int done = 0;
        while (done < frames)
        {
            int count = Math.Min(mono.Length, frames - done);
            var block = mono.AsSpan(0, count);
            lock (gate)
            {
                block.Clear();
                for (int i = 0; i < voices.Length; i++)
                {
                    if (voices[i].Samples is not null)
                    {
                        Mix(ref voices[i], block);
                    }
                }
                clock += count;
            }
            limiter.Process(block);
            for (int i = 0; i < count; i++)
            {
                stereo[(done + i) * 2] = block[i];
                stereo[((done + i) * 2) + 1] = block[i];
            }
            done += count;
        }
    }

    private void Mix(ref Voice voice, Span<float> block)
    {
        var samples = voice.Samples!;
        for (int i = 0; i < block.Length; i++)
        {
            if (voice.Position >= samples.Length)
            {
                if (!voice.Loop)
                {
                    voice = default;
                    return;
                }
                voice.Position = 0;
            }
            float gain = voice.Volume;
            if (voice.FadeLeft > 0)
            {
                gain *= voice.FadeLeft / (float)stealFadeSamples;
                if (--voice.FadeLeft == 0)
                {
                    voice = default;
                    return;
                }
            }
            block[i] += samples[voice.Position++] * gain;
        }
    }

    private void FadeOut(ref Voice voice) => voice.FadeLeft = stealFadeSamples;

    /// <summary>A slot with nothing in it, else the one whose sound started longest ago.</summary>
    private int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Samples is null)
            {
                return i;
            }
            if (voices[i].StartedAt < voices[oldest].StartedAt)
            {
                oldest = i;
            }
        }
        return oldest;
    }

    private struct Voice
    {
        public float[]? Samples;
        public int Position;
        public float Volume;
        public bool Loop;
        public int Id;
        public long StartedAt;
        public int FadeLeft;
    }
}
