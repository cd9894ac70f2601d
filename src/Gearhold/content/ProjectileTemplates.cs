/*
 * Defines three projectile templates, each holding a function that builds the object in the world
 * it is given. Each function makes a root through DefenceParts.LevelRoot, hangs the visible parts
 * on it and adds the component that moves it. The shell and the rocket also get an impact effect
 * in prefHit, which the bullet does not.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Bullets, shells and rockets, each flying along its own +z.</summary>
public static class ProjectileTemplates
{
    private static readonly Material Tracer = DefenceParts.Glow("Tracer", new ColorRgba(255, 226, 120));
    private static readonly Material ShellIron = new("ShellIron", new ColorRgba(44, 44, 48));

    /// <summary>The visual bullet of the rifle tower, the tanks and the castle guns.</summary>
    public static readonly Template Bullet = new("gunPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "gunPref");
        // The capsule's long side is its y axis, so a quarter turn about x lays the 2.2 length
        // along z, the direction of flight. The rocket's body and nose are turned for the same
        // reason.
        ModelParts.Part(root, "tracer", PrimitiveShape.Capsule, Tracer, Vector3.Zero, new Vector3(0.5f, 2.2f, 0.5f), new Vector3(90f, 0f, 0f));
        root.AddComponent<MoveGun>();
        return root;
    }) { Reusable = true };

    public static readonly Template Shell = new("shellPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "shellPref");
        ModelParts.Part(root, "shell", PrimitiveShape.Sphere, ShellIron, Vector3.Zero, new Vector3(1.7f));
        root.AddComponent<MoveCannon>().prefHit = DefenceEffects.Impact;
        return root;
    }) { Reusable = true };

    public static readonly Template Rocket = new("rocketPref", world =>
    {
        var root = DefenceParts.LevelRoot(world, "rocketPref");
        // Drawn half as large again as its measures, so a rocket in flight reads from the camera's height.
        var t = ModelParts.Group(root, "model", Vector3.Zero);
        // The scale is set on this inner group and not on the root, so the root that RocketMove
        // sits on keeps its own scale. Offsets grow with it: the nose, set at 1.25, ends up 1.875
        // ahead of the centre.
        t.Transform.LocalScale = new Vector3(1.5f);
        ModelParts.Part(t, "body", PrimitiveShape.Cylinder, DefencePalette.RocketWhite, Vector3.Zero, new Vector3(0.5f, 2f, 0.5f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(t, "nose", PrimitiveShape.Cone, DefencePalette.CannonRed, new Vector3(0f, 0f, 1.25f), new Vector3(0.5f, 0.6f, 0.5f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(t, "finLeft", PrimitiveShape.Cube, DefencePalette.RocketBlue, new Vector3(-0.35f, 0f, -0.8f), new Vector3(0.3f, 0.05f, 0.4f));
        ModelParts.Part(t, "finRight", PrimitiveShape.Cube, DefencePalette.RocketBlue, new Vector3(0.35f, 0f, -0.8f), new Vector3(0.3f, 0.05f, 0.4f));
        var trail = ModelParts.Group(t, "trail", new Vector3(0f, 0f, -1.1f)).AddComponent<ParticleEffect>();
        trail.PlayOnStart = true;
        // Smoke leaves backwards along -z, and swells while its colour fades to fully transparent,
        // so particles vanish without a pop. At 40 a second and at most 0.8 seconds of life, about
        // 32 are alive at once.
        trail.Settings = new ParticleSettings
        {
            Rate = 40f,
            Looping = true,
            LifetimeMin = 0.4f,
            LifetimeMax = 0.8f,
            SpeedMin = 0.5f,
            SpeedMax = 1.5f,
            StartSize = 0.7f,
            EndSize = 1.6f,
            Direction = -Vector3.UnitZ,
            StartColor = new ColorRgba(255, 200, 120, 220),
            EndColor = new ColorRgba(160, 160, 160, 0),
        };
        root.AddComponent<RocketMove>().prefHit = DefenceEffects.Impact;
        return root;
    }) { Reusable = true };
}
