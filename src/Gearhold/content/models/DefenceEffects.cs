using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// Flashes, impacts and the building effect. Each is made pointing its particles along its own +z, so the
/// rotation of −90° about x that the game gives impacts and the building effect sends them upward.
/// </summary>
public static class DefenceEffects
{
    /// <summary>How far under the building effect's origin the spot's top lies: the game sets it off 6 units above the spot.</summary>
    private const float BuildingGround = -6f;

    /// <summary>
    /// A tower going up or being upgraded: a fountain of gold sparkles, a cloud of dust rolling out over the
    /// spot, and a gold ring that sweeps out across it, each big enough to catch the eye from the battlefield camera.
    /// </summary>
    public static readonly Template Building = new("PerticleBilding", world =>
    {
        var root = Burst(world, "PerticleBilding", new ParticleSettings
        {
            Burst = 50,
            Rate = 40f,
            Duration = 0.7f,
            LifetimeMin = 0.8f,
            LifetimeMax = 1.6f,
            SpeedMin = 6f,
            SpeedMax = 14f,
            StartSize = 2.6f,
            EndSize = 0.4f,
            Radius = 2.5f,
            Direction = Vector3.UnitZ,
            Spread = 0.45f,
            Gravity = new Vector3(0f, -10f, 0f),
            StartColor = new ColorRgba(255, 232, 130),
            EndColor = new ColorRgba(255, 190, 80, 0),
        });
        var dust = ModelParts.Group(root, "buildingDust", new Vector3(0f, 0f, BuildingGround + 3f));
        var cloud = dust.AddComponent<ParticleEffect>();
        cloud.PlayOnStart = true;
        cloud.Settings = new ParticleSettings
        {
            Burst = 26,
            Rate = 0f,
            Duration = 0.2f,
            LifetimeMin = 0.7f,
            LifetimeMax = 1.3f,
            SpeedMin = 3f,
            SpeedMax = 7f,
            StartSize = 4f,
            EndSize = 7f,
            Radius = 2.5f,
            Direction = Vector3.UnitZ * 0.3f,
            Spread = 1f,
            StartColor = new ColorRgba(214, 196, 164, 190),
            EndColor = new ColorRgba(190, 176, 150, 0),
        };
        var ring = ModelParts.Group(root, "buildingRing", new Vector3(0f, 0f, BuildingGround + 0.3f));
        var picture = ring.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite("buildingRing", Icons.Ring, new ColorRgba(255, 214, 90, 200));
        picture.Size = new Vector2(12f);
        var sweep = ring.AddComponent<ClipPlayer>();
        sweep.AddClip(new AnimationClip("Sweep", 0.6f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, new Vector3(0.3f)), new Keyframe(0.6f, new Vector3(1.6f)),
        })));
        sweep.Play();
        world.Destroy(ring, 0.6f);
        return root;
    })
    { Reusable = true };

    /// <summary>The blast where a shell or rocket explodes, throwing dust with a thud: its fireball spans about the splash it deals.</summary>
    public static readonly Template Impact = BlastEffects.Blast("prefHit", 6f, scorched: true, dusty: true, thud: DefenceSounds.ShellImpact);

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
