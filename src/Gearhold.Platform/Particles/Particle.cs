using System.Numerics;

namespace Gearhold.Platform;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    public readonly float Life01 => Lifetime <= 0f ? 1f : Age / Lifetime;
}
