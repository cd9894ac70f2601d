using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Bullets, shells and rockets, each flying along its own +z.</summary>
public static class ProjectileTemplates
{
    private static readonly Material Tracer = DefenceParts.Glow("Tracer", new ColorRgba(255, 226, 120));
    private static readonly Material ShellIron = new("ShellIron", new ColorRgba(44, 44, 48));
    private static readonly Material ShellGlow = DefenceParts.Glow("ShellGlow", new ColorRgba(255, 170, 80));
    private static readonly Material Exhaust = DefenceParts.Glow("Exhaust", new ColorRgba(255, 190, 90));

    /// <summary>The bright streak a bullet draws: long and thin along its flight, unlit so it reads on any ground.</summary>
    private static readonly Sprite Streak = new("Tracer", Icons.Circle, new ColorRgba(255, 240, 160));

    /// <summary>The visual bullet of the rifle tower, the tanks and the castle guns.</summary>
    public static readonly Template Bullet = new("gunPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "gunPref");
        ModelParts.Part(root, "tracer", PrimitiveShape.Capsule, Tracer, Vector3.Zero, new Vector3(0.25f, 1.2f, 0.25f), new Vector3(90f, 0f, 0f));
        // Lies along the flight in the bullet's level plane, trailing behind its head.
        var streak = ModelParts.Group(root, "streak", new Vector3(0f, 0f, -2f));
        streak.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sprite = streak.AddComponent<SpriteRenderer>();
        sprite.Sprite = Streak;
        sprite.Size = new Vector2(0.6f, 4f);
        root.AddComponent<MoveGun>();
        return root;
    })
    { Reusable = true };

    public static readonly Template Shell = new("shellPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "shellPref");
        ModelParts.Part(root, "shell", PrimitiveShape.Sphere, ShellIron, Vector3.Zero, new Vector3(1.1f));
        ModelParts.Part(root, "glow", PrimitiveShape.Sphere, ShellGlow, new Vector3(0f, 0f, -0.35f), new Vector3(0.65f));
        Trail(root, new Vector3(0f, 0f, -1f), 0.8f, 2.2f, (0.3f, 0.4f));
        root.AddComponent<MoveCannon>().prefHit = DefenceEffects.Impact;
        return root;
    })
    { Reusable = true };

    public static readonly Template Rocket = new("rocketPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "rocketPref");
        var t = root;
        ModelParts.Part(t, "body", PrimitiveShape.Cylinder, DefencePalette.RocketWhite, Vector3.Zero, new Vector3(0.5f, 2f, 0.5f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(t, "nose", PrimitiveShape.Cone, DefencePalette.CannonRed, new Vector3(0f, 0f, 1.25f), new Vector3(0.5f, 0.6f, 0.5f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(t, "finLeft", PrimitiveShape.Cube, DefencePalette.RocketBlue, new Vector3(-0.35f, 0f, -0.8f), new Vector3(0.3f, 0.05f, 0.4f));
        ModelParts.Part(t, "finRight", PrimitiveShape.Cube, DefencePalette.RocketBlue, new Vector3(0.35f, 0f, -0.8f), new Vector3(0.3f, 0.05f, 0.4f));
        ModelParts.Part(t, "flame", PrimitiveShape.Sphere, Exhaust, new Vector3(0f, 0f, -1.15f), new Vector3(0.45f, 0.45f, 0.8f));
        Trail(t, new Vector3(0f, 0f, -1.3f), 0.9f, 3f, (0.45f, 0.5f));
        root.AddComponent<RocketMove>().prefHit = DefenceEffects.Impact;
        return root;
    })
    { Reusable = true };

    /// <summary>
    /// Smoke left behind a projectile, each puff lasting between the <paramref name="seconds"/> given (long
    /// enough to be seen, short enough not to hide the fight: a shell's a little shorter than a rocket's). The
    /// puffs stay where they were let out, so the trail draws the flight path; they go with the projectile when
    /// it is removed.
    /// </summary>
    private static void Trail(SceneObject parent, Vector3 at, float startSize, float endSize, (float Shortest, float Longest) seconds)
    {
        var trail = ModelParts.Group(parent, "trail", at).AddComponent<ParticleEffect>();
        trail.PlayOnStart = true;
        trail.Settings = new ParticleSettings
        {
            Rate = 60f,
            Looping = true,
            LifetimeMin = seconds.Shortest,
            LifetimeMax = seconds.Longest,
            SpeedMin = 0.2f,
            SpeedMax = 0.8f,
            StartSize = startSize,
            EndSize = endSize,
            Radius = 0.1f,
            Direction = -Vector3.UnitZ,
            Spread = 0.4f,
            StartColor = new ColorRgba(250, 236, 210, 210),
            EndColor = new ColorRgba(150, 150, 150, 0),
            MaxParticles = 64,
        };
    }
}
