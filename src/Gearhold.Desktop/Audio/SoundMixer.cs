using Gearhold.Platform;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// Mixes the game's clips for the audio device, in stereo. The game asks for sounds on its own thread; the
/// device takes the mix on its thread, so the two meet under one lock, held only for a few microseconds at a
/// time. A battle asks for far more shots than an ear can tell apart, so the mix keeps them in bounds before
/// its limiter: a clip plays at most <see cref="VoicesPerClip"/> times at once (the oldest fades out for a new
/// one), the same clip asked for twice within <see cref="RetriggerSeconds"/> sounds once, and no more than
/// <see cref="VoiceCount"/> sounds play together. Each sound has its own level on either side; music steps
/// back while a fanfare plays over it. Nothing is allocated once a clip has been heard.
/// </summary>
public sealed class SoundMixer
{
    public const int VoiceCount = 32;
    public const int VoicesPerClip = 4;
    public const float RetriggerSeconds = 0.03f;

    /// <summary>The loudest the mix gets, in decibels below full scale: the level every cue stays under.</summary>
    public const float CeilingDb = -3.2f;

    /// <summary>How far the music steps back under a fanfare, in decibels.</summary>
    public const float DuckDb = -12f;

    /// <summary>Seconds a voice takes to fade when a newer one takes its place: quick, but no click.</summary>
    private const float StealFadeSeconds = 0.006f;

    /// <summary>Seconds a playing sound takes to reach a new level (the player's volume, its place on screen): smooth, not sluggish.</summary>
    private const float SteerSeconds = 0.05f;

    /// <summary>Seconds the music takes to step back as a fanfare starts, and to come back after it.</summary>
    private const float DuckInSeconds = 0.08f;

    private const float DuckOutSeconds = 0.7f;

    private const int BlockFrames = 1024;

    private readonly object gate = new();
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly float[] left = new float[BlockFrames];
    private readonly float[] right = new float[BlockFrames];
    private readonly float[] duck = new float[BlockFrames];
    private readonly PeakLimiter limiter;
    private readonly int sampleRate;
    private readonly int retriggerSamples;
    private readonly int stealFadeSamples;
    private readonly float steerStep;
    private readonly float duckLevel = AudioClip.Amplitude(DuckDb);
    private readonly float duckIn;
    private readonly float duckOut;
    private float duckGain = 1f;
    private long clock;
    private int nextId = 1;

    public SoundMixer(int sampleRate)
    {
        this.sampleRate = sampleRate;
        limiter = new PeakLimiter(CeilingDb, releaseSeconds: 0.15f, sampleRate);
        retriggerSamples = (int)(RetriggerSeconds * sampleRate);
        stealFadeSamples = Math.Max(1, (int)(StealFadeSeconds * sampleRate));
        steerStep = 1f / (SteerSeconds * sampleRate);
        duckIn = 1f - MathF.Exp(-1f / (DuckInSeconds * sampleRate));
        duckOut = 1f - MathF.Exp(-1f / (DuckOutSeconds * sampleRate));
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

    /// <summary>Starts a clip in the middle; returns its voice for <see cref="Stop(int)"/>, or 0 when the mix had no room or it just started.</summary>
    public int Play(float[] samples, float volume, bool loop) => Play(samples, volume, loop, StereoGains.Centred, SoundRole.Effect);

    /// <summary>
    /// Starts a clip at <paramref name="volume"/>, heard from <paramref name="place"/>. A loop starts even when
    /// silent, so turning its volume up later (<see cref="Steer"/>) brings it in.
    /// </summary>
    public int Play(float[] samples, float volume, bool loop, StereoGains place, SoundRole role)
    {
        if (samples.Length == 0 || (volume <= 0f && !loop))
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
                if (!ReferenceEquals(voice.Samples, samples) || voice.Ending)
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
                FadeOut(ref voices[oldestOfClip], stealFadeSamples);
            }
            int slot = FreeSlot();
            // Music and ambience come in softly; a cue speaks at once, as it was made.
            bool bed = role is SoundRole.Music or SoundRole.Ambience;
            voices[slot] = new Voice
            {
                Samples = samples,
                Volume = volume,
                Gain = bed ? 0f : volume,
                Step = steerStep,
                Left = place.Left,
                Right = place.Right,
                Role = role,
                Loop = loop,
                Id = nextId++,
                StartedAt = clock,
            };
            return voices[slot].Id;
        }
    }

    /// <summary>Brings a playing voice to a new level and place, smoothly.</summary>
    public void Steer(int id, float volume, StereoGains place)
    {
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                ref var voice = ref voices[i];
                if (voice.Id == id && voice.Samples is not null && !voice.Ending)
                {
                    voice.Volume = volume;
                    voice.Left = place.Left;
                    voice.Right = place.Right;
                }
            }
        }
    }

    public void Stop(int id) => Stop(id, StealFadeSeconds);

    /// <summary>Fades a voice out over <paramref name="fadeSeconds"/>, then frees it.</summary>
    public void Stop(int id, float fadeSeconds)
    {
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                if (voices[i].Id == id && voices[i].Samples is not null)
                {
                    FadeOut(ref voices[i], Math.Max(1, (int)(fadeSeconds * sampleRate)));
                }
            }
        }
    }

    /// <summary>Fills interleaved stereo frames with the mix.</summary>
    public void Render(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        int done = 0;
        while (done < frames)
        {
            int count = Math.Min(BlockFrames, frames - done);
            var l = left.AsSpan(0, count);
            var r = right.AsSpan(0, count);
            lock (gate)
            {
                l.Clear();
                r.Clear();
                Duck(count);
                for (int i = 0; i < voices.Length; i++)
                {
                    if (voices[i].Samples is not null)
                    {
                        Mix(ref voices[i], l, r);
                    }
                }
                clock += count;
            }
            limiter.Process(l, r);
            for (int i = 0; i < count; i++)
            {
                stereo[(done + i) * 2] = l[i];
                stereo[((done + i) * 2) + 1] = r[i];
            }
            done += count;
        }
    }

    /// <summary>The music's level for each frame of the block: down while a fanfare sounds, back up after.</summary>
    private void Duck(int count)
    {
        bool fanfare = false;
        foreach (var voice in voices)
        {
            fanfare |= voice.Samples is not null && voice.Role == SoundRole.Fanfare && !voice.Ending;
        }
        float target = fanfare ? duckLevel : 1f;
        float rate = fanfare ? duckIn : duckOut;
        for (int i = 0; i < count; i++)
        {
            duckGain += (target - duckGain) * rate;
            duck[i] = duckGain;
        }
    }

    private void Mix(ref Voice voice, Span<float> l, Span<float> r)
    {
        var samples = voice.Samples!;
        bool ducked = voice.Role == SoundRole.Music;
        for (int i = 0; i < l.Length; i++)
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
            float target = voice.Ending ? 0f : voice.Volume;
            if (voice.Gain != target)
            {
                voice.Gain = voice.Gain < target ? MathF.Min(target, voice.Gain + voice.Step) : MathF.Max(target, voice.Gain - voice.Step);
            }
            else if (voice.Ending)
            {
                voice = default;
                return;
            }
            float s = samples[voice.Position++] * voice.Gain * (ducked ? duck[i] : 1f);
            l[i] += s * voice.Left;
            r[i] += s * voice.Right;
        }
    }

    /// <summary>Starts a voice fading from where it is to nothing over <paramref name="samples"/>.</summary>
    private static void FadeOut(ref Voice voice, int samples)
    {
        voice.Ending = true;
        voice.Step = MathF.Max(voice.Gain, 1e-6f) / samples;
    }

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

        /// <summary>The level asked for, and the level it is at, moving towards it by <see cref="Step"/> a sample.</summary>
        public float Volume;
        public float Gain;
        public float Step;
        public float Left;
        public float Right;
        public SoundRole Role;
        public bool Loop;
        public bool Ending;
        public int Id;
        public long StartedAt;
    }
}
