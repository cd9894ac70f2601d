namespace Gearhold.Platform;

/// <summary>
/// A sound made in code: its samples are synthesised once, on first use or when the game warms its sounds at
/// start-up. A clip made with a peak level is scaled so its loudest sample sits exactly there, which is how
/// the game sets each cue's place in the mix.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Func<int, float[]> synthesise;
    private float[]? samples;
    private object? making;

    /// <param name="name">The clip's name, as the sound log shows it.</param>
    /// <param name="synthesise">Makes the mono samples, in [-1, 1], for a sample rate.</param>
    public AudioClip(string name, Func<int, float[]> synthesise)
    {
        Name = name;
        this.synthesise = synthesise;
    }

    /// <param name="peakDb">Where the clip's loudest sample sits, in decibels below full scale (−6 is half of it).</param>
    public AudioClip(string name, float peakDb, Func<int, float[]> synthesise)
        : this(name, synthesise)
    {
        PeakDb = peakDb;
    }

    public string Name { get; }

    /// <summary>Made to repeat without a seam (its end runs on into its start), rather than to end in silence.</summary>
    public bool Loops { get; init; }

    /// <summary>A fanfare: while it sounds the music steps back under it.</summary>
    public bool DucksMusic { get; init; }

    /// <summary>The clip's peak level in decibels below full scale, when it was made with one.</summary>
    public float? PeakDb { get; }

    /// <summary>
    /// The samples, made on first use; the game may make them all on another thread at start-up, so whichever
    /// thread comes first makes them and a caller that comes meanwhile waits for those rather than making its own.
    /// </summary>
    public float[] Samples => LazyInitializer.EnsureInitialized(ref samples, ref making, Make);

    public float Length => Samples.Length / (float)SampleRate;

    public static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude);

    public static float Amplitude(float decibels) => MathF.Pow(10f, decibels / 20f);

    public override string ToString() => Name;

    private float[] Make()
    {
        var made = synthesise(SampleRate);
        if (PeakDb is not { } peakDb)
        {
            return made;
        }
        float peak = 0f;
        foreach (float s in made)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak > 0f)
        {
            float scale = Amplitude(peakDb) / peak;
            for (int i = 0; i < made.Length; i++)
            {
                made[i] *= scale;
            }
        }
        return made;
    }
}
