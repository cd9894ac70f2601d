using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Dust and sparks kicked up over the aircraft's fire ring while its guns fire, so the fire is seen landing
/// where it does its damage. Only a look: it follows the guns' effect and changes nothing.
/// </summary>
public sealed class FireImpacts : Behaviour
{
    public ParticleEffect guns = null!;
    public ParticleEffect dust = null!;

    /// <summary>Puts the dust on the fire ring's own object, following <paramref name="guns"/>.</summary>
    public static void Add(SceneObject ring, ParticleEffect guns)
    {
        var dust = ring.AddComponent<ParticleEffect>();
        dust.Settings = new ParticleSettings
        {
            Rate = 40f,
            Looping = true,
            Duration = 1f,
            LifetimeMin = 0.3f,
            LifetimeMax = 0.6f,
            SpeedMin = 3f,
            SpeedMax = 8f,
            StartSize = 2.6f,
            EndSize = 4.5f,
            Radius = 9f,
            // The ring lies flat: its own −z is up.
            Direction = -Vector3.UnitZ,
            Spread = 0.5f,
            StartColor = new ColorRgba(255, 226, 160, 220),
            EndColor = new ColorRgba(170, 150, 120, 0),
            MaxParticles = 40,
        };
        var impacts = ring.AddComponent<FireImpacts>();
        impacts.guns = guns;
        impacts.dust = dust;
    }

    public override void FrameUpdate()
    {
        bool firing = guns.IsPlaying && World.Options.Drawn;
        if (firing && !dust.IsPlaying)
        {
            dust.Play();
        }
        else if (!firing && dust.IsPlaying)
        {
            dust.Stop();
        }
    }
}
