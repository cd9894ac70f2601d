namespace Gearhold.Platform;

/// <summary>
/// One part of a synthesised sound: a tone or noise that starts at <see cref="At"/>, glides in pitch, passes a
/// filter whose cutoff glides too, and swells and dies away under its envelope. Sounds are layered from these.
/// </summary>
public sealed record SynthLayer
{
    public Synth.Wave Wave { get; init; } = Synth.Wave.Sine;

    /// <summary>Seconds into the sound where the layer starts, and how long it lasts.</summary>
    public float At { get; init; }

    public float Seconds { get; init; } = 0.2f;

    /// <summary>The pitch at the start and the end of its glide, which runs for <see cref="GlideSeconds"/> (the whole layer when 0).</summary>
    public float Hz { get; init; } = 440f;

    public float ToHz { get; init; }

    public float GlideSeconds { get; init; }

    /// <summary>Seconds to full level, seconds held there, then how fast it dies away (per second, exponential).</summary>
    public float Attack { get; init; } = 0.002f;

    public float Hold { get; init; }

    public float Decay { get; init; } = 8f;

    public float Gain { get; init; } = 1f;

    public Synth.Filter Filter { get; init; } = Synth.Filter.None;

    /// <summary>The filter's cutoff at the start and the end of its own glide (the whole layer when <see cref="CutoffGlideSeconds"/> is 0).</summary>
    public float Cutoff { get; init; } = 1000f;

    public float ToCutoff { get; init; }

    public float CutoffGlideSeconds { get; init; }

    /// <summary>How sharply the filter rings at its cutoff: 0.7 is smooth, higher rings.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>Soft saturation that thickens a tone: 0 leaves it clean.</summary>
    public float Drive { get; init; }

    /// <summary>How deep (0 to 1) and how fast (per second) the level wobbles: a rumble that rolls.</summary>
    public float Tremolo { get; init; }

    public float TremoloHz { get; init; } = 6f;

    public uint Seed { get; init; } = 1;
}
