using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Explosions, hit sparks and the smoke and fire of wrecks. A blast is sized to what explodes: its fireball
/// spans two to three times that size, with a flash, debris, smoke that lingers and a scorch on the ground.
/// Like every effect of the defences its particles leave along its own +z, which the −90° turn about x it is
/// made with points up.
/// </summary>
public static class BlastEffects
{
    /// <summary>Seconds a blast's scorch stays on the ground, as long as a wreck; the blast goes with it.</summary>
    public const float ScorchSeconds = PingPongUnit.WreckSeconds;

    private static readonly Material FlashGlow = DefenceParts.Glow("BlastFlash", new ColorRgba(255, 236, 170));
    private static readonly Sprite Scorch = new("Scorch", Icons.Blot, new ColorRgba(24, 20, 18, 190));

    /// <summary>
    /// A blast for something <paramref name="size"/> units across, <paramref name="scorched"/> leaving a mark
    /// under it. A wreck's blast stays where the wreck lies and, when it <paramref name="smokes"/>, keeps
    /// smoking over it (and burning, when it <paramref name="burns"/>) while the wreck lasts: the smoke belongs
    /// to the blast rather than to every enemy, so only the wrecks of the moment carry it.
    /// </summary>
    public static Template Blast(string name, float size, bool scorched, bool smokes = false, bool burns = false) => new(name, world =>
    {
        var root = DefenceParts.LevelRoot(world, name);
        var flash = ModelParts.Part(root, "flash", PrimitiveShape.Sphere, FlashGlow, new Vector3(0f, 0f, size * 0.25f), new Vector3(size * 0.9f));
        flash.RequireComponent<MeshRenderer>().CastsShadows = false;
        world.Destroy(flash, 0.1f);
        Emitter(root, "fireball", new ParticleSettings
        {
            Burst = 28,
            Rate = 0f,
            Duration = 0.1f,
            LifetimeMin = 0.35f,
            LifetimeMax = 0.7f,
            SpeedMin = size * 0.6f,
            SpeedMax = size * 1.6f,
            StartSize = size * 0.55f,
            EndSize = size * 0.2f,
            Radius = size * 0.15f,
            Direction = Vector3.UnitZ,
            Spread = 0.7f,
            StartColor = new ColorRgba(255, 214, 110),
            EndColor = new ColorRgba(220, 70, 20, 0),
            MaxParticles = 32,
        });
        Emitter(root, "smoke", new ParticleSettings
        {
            Burst = 16,
            Rate = 0f,
            Duration = 0.1f,
            LifetimeMin = 1.4f,
            LifetimeMax = 2.6f,
            SpeedMin = size * 0.2f,
            SpeedMax = size * 0.5f,
            StartSize = size * 0.45f,
            EndSize = size * 0.95f,
            Radius = size * 0.2f,
            Direction = Vector3.UnitZ,
            Spread = 0.5f,
            StartColor = new ColorRgba(58, 52, 48, 210),
            EndColor = new ColorRgba(120, 116, 110, 0),
            MaxParticles = 16,
        });
        Emitter(root, "debris", new ParticleSettings
        {
            Burst = 18,
            Rate = 0f,
            Duration = 0.1f,
            LifetimeMin = 0.4f,
            LifetimeMax = 0.9f,
            SpeedMin = size * 1.5f,
            SpeedMax = size * 3f,
            StartSize = size * 0.1f,
            EndSize = size * 0.05f,
            Radius = size * 0.1f,
            Direction = Vector3.UnitZ,
            Spread = 0.6f,
            Gravity = new Vector3(0f, -size * 5f, 0f),
            StartColor = new ColorRgba(255, 240, 180),
            EndColor = new ColorRgba(255, 120, 40, 0),
            MaxParticles = 18,
        });
        if (smokes)
        {
            WreckSmoke(root, size);
        }
        if (burns)
        {
            WreckFlames(root, size);
        }
        if (scorched)
        {
            var mark = ModelParts.Group(root, "scorch", Vector3.Zero);
            var sprite = mark.AddComponent<SpriteRenderer>();
            sprite.Sprite = Scorch;
            sprite.Size = new Vector2(size * 1.5f);
            mark.AddComponent<ScorchMark>().lifetime = ScorchSeconds;
        }
        world.Destroy(root, ScorchSeconds);
        return root;
    })
    { Reusable = true };

    /// <summary>The sparks a hit strikes from an enemy, on a child at <paramref name="at"/>; each hit plays them again.</summary>
    public static ParticleEffect Sparks(SceneObject enemy, Vector3 at, float size) => Emitter(enemy, "HitSparks", at, new ParticleSettings
    {
        Burst = 12,
        Rate = 0f,
        Duration = 0.05f,
        LifetimeMin = 0.12f,
        LifetimeMax = 0.25f,
        SpeedMin = size * 1.5f,
        SpeedMax = size * 3.5f,
        StartSize = size * 0.22f,
        EndSize = size * 0.05f,
        Radius = size * 0.1f,
        Direction = Vector3.UnitY,
        Spread = 1f,
        Gravity = new Vector3(0f, -size * 6f, 0f),
        StartColor = new ColorRgba(255, 246, 190),
        EndColor = new ColorRgba(255, 140, 40, 0),
        MaxParticles = 24,
    }, playOnStart: false);

    /// <summary>The smoke that rises from a wreck of <paramref name="size"/> until it is removed.</summary>
    private static ParticleEffect WreckSmoke(SceneObject blast, float size) => Emitter(blast, "WreckSmoke", new Vector3(0f, 0f, size * 0.1f), new ParticleSettings
    {
        Rate = 12f,
        Looping = true,
        LifetimeMin = 1.2f,
        LifetimeMax = 2.2f,
        SpeedMin = size * 0.25f,
        SpeedMax = size * 0.5f,
        StartSize = size * 0.3f,
        EndSize = size * 0.8f,
        Radius = size * 0.15f,
        Direction = Vector3.UnitZ,
        Spread = 0.2f,
        StartColor = new ColorRgba(46, 42, 40, 220),
        EndColor = new ColorRgba(110, 108, 104, 0),
        MaxParticles = 32,
    }, playOnStart: true);

    /// <summary>The flames of a heavy wreck.</summary>
    private static ParticleEffect WreckFlames(SceneObject blast, float size) => Emitter(blast, "WreckFlames", new Vector3(0f, 0f, size * 0.1f), new ParticleSettings
    {
        Rate = 30f,
        Looping = true,
        LifetimeMin = 0.25f,
        LifetimeMax = 0.55f,
        SpeedMin = size * 0.3f,
        SpeedMax = size * 0.7f,
        StartSize = size * 0.28f,
        EndSize = size * 0.06f,
        Radius = size * 0.18f,
        Direction = Vector3.UnitZ,
        Spread = 0.25f,
        StartColor = new ColorRgba(255, 210, 90, 240),
        EndColor = new ColorRgba(230, 70, 20, 0),
        MaxParticles = 24,
    }, playOnStart: true);

    private static ParticleEffect Emitter(SceneObject parent, string name, ParticleSettings settings) =>
        Emitter(parent, name, Vector3.Zero, settings, playOnStart: true);

    private static ParticleEffect Emitter(SceneObject parent, string name, Vector3 at, ParticleSettings settings, bool playOnStart)
    {
        var effect = ModelParts.Group(parent, name, at).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnStart = playOnStart;
        return effect;
    }
}
