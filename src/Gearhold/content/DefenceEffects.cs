using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Flashes, impacts and the building effect. Each is made pointing its particles along its own +z, so the
/// rotation of −90° about x that the game gives impacts and the building effect sends them upward.
/// </summary>
public static class DefenceEffects
{
    /// <summary>The dust and sparkle of a tower going up or being upgraded.</summary>
    public static readonly Template Building = new("PerticleBilding", world => Burst(world, "PerticleBilding", new ParticleSettings
    {
        Burst = 40,
        Rate = 30f,
        Duration = 0.6f,
        LifetimeMin = 0.8f,
        LifetimeMax = 1.6f,
        SpeedMin = 4f,
        SpeedMax = 10f,
        StartSize = 1.6f,
        EndSize = 0.3f,
        Radius = 3f,
        Direction = Vector3.UnitZ,
        Spread = 0.6f,
        Gravity = new Vector3(0f, -8f, 0f),
        StartColor = new ColorRgba(255, 236, 160),
        EndColor = new ColorRgba(200, 180, 150, 0),
    }))
    { Reusable = true };

    /// <summary>The blast where a shell or rocket explodes, the size of a vehicle it would catch.</summary>
    public static readonly Template Impact = BlastEffects.Blast("prefHit", 10f, scorched: true);

    public static readonly Template RifleFlash = MuzzleFlash("prefFire", 1.6f);

    public static readonly Template CannonFlash = MuzzleFlash("prefFireCannon", 3f);

    private static Template MuzzleFlash(string name, float size) => new(name, world =>
    {
        var flash = Burst(world, name, new ParticleSettings
        {
            Burst = 12,
            Rate = 0f,
            Duration = 0.1f,
            LifetimeMin = 0.08f,
            LifetimeMax = 0.25f,
            SpeedMin = 4f * size,
            SpeedMax = 12f * size,
            StartSize = size,
            EndSize = size * 0.2f,
            Radius = 0.1f,
            Direction = Vector3.UnitZ,
            Spread = 0.25f,
            StartColor = new ColorRgba(255, 230, 120),
            EndColor = new ColorRgba(255, 120, 40, 0),
            MaxParticles = 16,
        });
        ModelParts.Part(flash, "fire", PrimitiveShape.Sphere, DefenceParts.Glow("MuzzleFire", new ColorRgba(255, 214, 96)), Vector3.Zero, new Vector3(size));
        // The glow lasts a blink; the particles carry the rest of the flash.
        world.Destroy(flash.Transform.GetChild(0).SceneObject, 0.08f);
        return flash;
    })
    { Reusable = true };

    private static SceneObject Burst(World world, string name, ParticleSettings settings)
    {
        var root = DefenceParts.LevelRoot(world, name);
        var effect = root.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnStart = true;
        return root;
    }
}
