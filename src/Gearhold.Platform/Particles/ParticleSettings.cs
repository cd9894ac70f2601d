using System.Numerics;

namespace Gearhold.Platform;

/// <summary>How a particle effect emits and how its particles look over their life.</summary>
public sealed class ParticleSettings
{
    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Particles emitted at once when it starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds one emission cycle lasts; a looping effect starts the next one.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 3f;

    public float StartSize { get; set; } = 0.5f;

    public float EndSize { get; set; } = 0.1f;

    /// <summary>Emission radius around the object.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Direction of emission in the object's own axes; particles spread around it by <see cref="Spread"/>.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>0 keeps to the direction, 1 sprays in every direction.</summary>
    public float Spread { get; set; } = 0.3f;

    public Vector3 Gravity { get; set; } = Vector3.Zero;

    public ColorRgba StartColor { get; set; } = ColorRgba.White;

    public ColorRgba EndColor { get; set; } = new(255, 255, 255, 0);

    public int MaxParticles { get; set; } = 256;
}
