namespace Gearhold.Platform;

/// <summary>A sound made in code: its samples are synthesised once, on first use.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Func<int, float[]> synthesise;
    private float[]? samples;

    /// <param name="name">The clip's name, as the sound log shows it.</param>
    /// <param name="synthesise">Makes the mono samples, in [-1, 1], for a sample rate.</param>
    public AudioClip(string name, Func<int, float[]> synthesise)
    {
        Name = name;
        this.synthesise = synthesise;
    }

    public string Name { get; }

    public float[] Samples => samples ??= synthesise(SampleRate);

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
