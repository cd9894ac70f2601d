namespace Gearhold.Platform;

/// <summary>How loud a sound comes out on each side, 0 to 1: where it is heard from.</summary>
public readonly record struct StereoGains(float Left, float Right)
{
    /// <summary>In the middle and at full level: the interface, and anything not placed in the battlefield.</summary>
    public static readonly StereoGains Centred = new(1f, 1f);
}
