using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// One live particle, in world space: where it was born and how fast it left. Where it is now and how big
/// follow from its age (<see cref="ParticleEffect.PositionOf"/>, <see cref="ParticleEffect.SizeOf"/>), so a
/// frame only ages it and a picture works out the rest for what it draws.
/// </summary>
public struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    public readonly float Life01 => Lifetime <= 0f ? 1f : Age / Lifetime;
}
