using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// What a placed booster looks like. The fog and the ice are laid turned −90° about x and the lightning
/// +90°, so each is built along its own +z: up for the fog and the ice, down to the ground for the
/// lightning. Each shows on the ground the area it acts on.
/// </summary>
public static class BoosterTemplates
{
    /// <summary>A sickly violet that stands out on every level's ground, green, sand or snow.</summary>
    public static readonly ColorRgba FogColour = new(170, 90, 210);
    public static readonly ColorRgba FlashColour = new(150, 210, 255);
    public static readonly ColorRgba IceColour = new(170, 226, 255);
    public static readonly ColorRgba PointColour = new(96, 190, 255);

    private static readonly Material BoltGlow = DefenceParts.Glow("LightningBolt", new ColorRgba(255, 255, 255));
    private static readonly Material BoltHalo = DefenceParts.Glow("LightningHalo", new ColorRgba(110, 170, 255, 100));
    private static readonly Material StrikeFlash = DefenceParts.Glow("LightningStrike", new ColorRgba(240, 248, 255, 200));
    private static readonly Material IceBlock = new("IceBlock", IceColour.WithAlpha(80));
    private static readonly Material IceEdge = DefenceParts.Glow("IceEdge", IceColour);
    private static readonly Material IceShard = new("IceShard", new ColorRgba(196, 236, 255));
    private static readonly Material CoilGlow = DefenceParts.Glow("TeslaCoil", PointColour);

    /// <summary>The bolt's corners, in the lightning's own axes: from the cloud (z = 0) down to the ground (z = 42).</summary>
    private static readonly Vector3[] BoltCorners =
    {
        new(0f, 0f, 0f), new(2.5f, 1f, 7f), new(-1.5f, -1.5f, 14f), new(3f, 0.5f, 21f), new(-2f, 1.5f, 29f), new(1.5f, -1f, 36f), new(0f, 0f, FlashLight.Height),
    };

    /// <summary>Two forks of the bolt, each from one of its corners out to a point in the air.</summary>
    private static readonly (int From, Vector3 To)[] BoltForks = { (2, new Vector3(-7f, 2f, 22f)), (4, new Vector3(7f, -2.5f, 36f)) };

    /// <summary>Where the fog's puffs rise from, in its own axes: low over the middle of its area and in a ring around it.</summary>
    private static readonly Vector3[] FogPuffs = FogPuffPlaces();

    public static readonly Template Fog = new("fogParticle", world =>
    {
        var fog = DefenceParts.LevelRoot(world, "fogParticle");
        BattlefieldSound.On(fog).Clip = BoosterSounds.Fog;
        fog.AddComponent<FogDenage>();
        // Puffs kept low over the area but high enough that none dips into the ground as it grows.
        foreach (var place in FogPuffs)
        {
            var puff = ModelParts.Group(fog, "fogCloud", place);
            var cloud = puff.AddComponent<ParticleEffect>();
            cloud.PlayOnStart = true;
            cloud.Settings = new ParticleSettings
            {
                Rate = 5f,
                Burst = 6,
                Looping = true,
                Duration = 1f,
                Radius = 2f,
                Direction = Vector3.UnitZ,
                Spread = 0.5f,
                SpeedMin = 0.2f,
                SpeedMax = 0.8f,
                StartSize = 8f,
                EndSize = 11f,
                LifetimeMin = 2f,
                LifetimeMax = 3.2f,
                StartColor = FogColour.WithAlpha(170),
                EndColor = new ColorRgba(196, 140, 228, 0),
            };
        }
        GroundMark(fog, "fogArea", -10.8f, 30f, Icons.Circle, FogColour.WithAlpha(120));
        return fog;
    })
    { Reusable = true };

    public static readonly Template Lightning = new("flashParticle", world =>
    {
        var flash = DefenceParts.LevelRoot(world, "flashParticle");
        var bolt = ModelParts.Group(flash, "bolt", Vector3.Zero);
        // A white-hot core in a wider blue glow, with two forks.
        for (int i = 1; i < BoltCorners.Length; i++)
        {
            Segment(bolt, BoltCorners[i - 1], BoltCorners[i], 1.4f);
            Segment(bolt, BoltCorners[i - 1], BoltCorners[i], 3f, BoltHalo);
        }
        foreach (var (from, to) in BoltForks)
        {
            Segment(bolt, BoltCorners[from], to, 0.8f);
            Segment(bolt, BoltCorners[from], to, 2.2f, BoltHalo);
        }
        ModelParts.Part(bolt, "strike", PrimitiveShape.Sphere, StrikeFlash, new Vector3(0f, 0f, FlashLight.Height - 1f), new Vector3(8f, 8f, 4f));
        // The bolt is a blink; the sparks and the scorched ring show where it struck for the rest of its life.
        world.Destroy(bolt, 0.5f);
        var sparks = ModelParts.Group(flash, "sparks", new Vector3(0f, 0f, FlashLight.Height - 0.5f));
        var burst = sparks.AddComponent<ParticleEffect>();
        burst.PlayOnStart = true;
        burst.Settings = new ParticleSettings
        {
            Burst = 70,
            Rate = 0f,
            Duration = 0.2f,
            Radius = 2f,
            Direction = -Vector3.UnitZ,
            Spread = 0.9f,
            SpeedMin = 6f,
            SpeedMax = 22f,
            StartSize = 1.6f,
            EndSize = 0.2f,
            LifetimeMin = 0.3f,
            LifetimeMax = 1.1f,
            Gravity = new Vector3(0f, -20f, 0f),
            StartColor = new ColorRgba(235, 248, 255),
            EndColor = FlashColour.WithAlpha(0),
        };
        // Its radius grows by one with each lightning level.
        GroundMark(flash, "flashArea", FlashLight.Height - 0.3f, 2f * (15f + 1f), Icons.Ring, FlashColour.WithAlpha(220));
        BattlefieldSound.On(flash).Clip = BoosterSounds.Thunder;
        GroundMark(flash, "flashScorch", FlashLight.Height - 0.2f, 11f, Icons.Blot, new ColorRgba(28, 26, 34, 170));
        flash.AddComponent<FlashLight>();
        return flash;
    })
    { Reusable = true };

    public static readonly Template Ice = new("frozenObject", world =>
    {
        var ice = DefenceParts.LevelRoot(world, "frozenObject");
        BattlefieldSound.On(ice).Clip = BoosterSounds.Freeze;
        ice.AddComponent<FrozenDemage>();
        const float half = 7f;
        const float bottom = -5.4f;
        const float top = 5.6f;
        // A block of pale ice in a glassy frame, clear enough that the stopped vehicles inside stay in sight.
        ModelParts.Part(ice, "block", PrimitiveShape.Cube, IceBlock, new Vector3(0f, 0f, (bottom + top) * 0.5f), new Vector3(2f * half, 2f * half, top - bottom)).RequireComponent<MeshRenderer>().CastsShadows = false;
        foreach (var (x, y) in new[] { (-half, -half), (half, -half), (half, half), (-half, half) })
        {
            Segment(ice, new Vector3(x, y, bottom), new Vector3(x, y, top), 0.5f, IceEdge);
        }
        foreach (float z in new[] { bottom, top })
        {
            Segment(ice, new Vector3(-half, -half, z), new Vector3(half, -half, z), 0.5f, IceEdge);
            Segment(ice, new Vector3(half, -half, z), new Vector3(half, half, z), 0.5f, IceEdge);
            Segment(ice, new Vector3(half, half, z), new Vector3(-half, half, z), 0.5f, IceEdge);
            Segment(ice, new Vector3(-half, half, z), new Vector3(-half, -half, z), 0.5f, IceEdge);
        }
        foreach (var (x, y, size) in new[] { (-half, -half, 3f), (half, half, 2.5f), (half, -half, 2f), (-half, half, 2.8f) })
        {
            ModelParts.Part(ice, "shard", PrimitiveShape.Cone, IceShard, new Vector3(x, y, bottom + (size * 0.5f)), new Vector3(size * 0.8f, size, size * 0.8f), new Vector3(-90f, 0f, 0f));
        }
        GroundMark(ice, "iceArea", bottom + 0.1f, 2f * half, SpriteShape.Rectangle, IceColour.WithAlpha(110));
        var frost = ice.AddComponent<ParticleEffect>();
        frost.PlayOnStart = true;
        frost.Settings = new ParticleSettings
        {
            Rate = 30f,
            Looping = true,
            Radius = half,
            Direction = Vector3.UnitZ,
            Spread = 0.5f,
            SpeedMin = 0.5f,
            SpeedMax = 2f,
            StartSize = 0.9f,
            EndSize = 0.3f,
            LifetimeMin = 1f,
            LifetimeMax = 2f,
            StartColor = new ColorRgba(250, 253, 255),
            EndColor = IceColour.WithAlpha(0),
        };
        return ice;
    })
    { Reusable = true };

    /// <summary>The defence point: a stone base and a turning head that throws a stream of blue sparks at its target.</summary>
    public static readonly Template Point = new("pointObject", world =>
    {
        var point = DefenceParts.LevelRoot(world, "pointObject");
        // Its reach, faint on the ground.
        var reach = ModelParts.Group(point, "pointRange", new Vector3(0f, -0.3f, 0f));
        reach.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ring = reach.AddComponent<SpriteRenderer>();
        ring.Sprite = new Sprite("pointRange", Icons.Ring, PointColour.WithAlpha(90));
        ring.Size = new Vector2(2f * 25f);
        // Drawn as large as the towers beside it.
        var model = ModelParts.Group(point, "model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(1.8f);
        ModelParts.Part(model, "base", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.6f, 0f), new Vector3(6f, 1.2f, 6f));
        ModelParts.Part(model, "post", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 2.2f, 0f), new Vector3(2.6f, 2.2f, 2.6f));
        var head = ModelParts.Group(model, "objectRotate", new Vector3(0f, 4f, 0f));
        ModelParts.Part(head, "head", PrimitiveShape.Cube, DefencePalette.Steel, Vector3.Zero, new Vector3(3f, 2f, 3.4f));
        DefenceParts.Barrel(head, new Vector3(0f, 0.2f, 1.5f), 3f, 0.9f, DefencePalette.Steel);
        ModelParts.Part(head, "coil", PrimitiveShape.Sphere, CoilGlow, new Vector3(0f, 1.7f, -0.4f), new Vector3(1.6f));
        ModelParts.Part(head, "coilRing", PrimitiveShape.Cylinder, DefencePalette.Brass, new Vector3(0f, 1.2f, -0.4f), new Vector3(2.4f, 0.2f, 2.4f));
        var muzzle = ModelParts.Group(head, "particleFire", new Vector3(0f, 0.2f, 4.6f));
        var fire = muzzle.AddComponent<ParticleEffect>();
        fire.Settings = new ParticleSettings
        {
            Rate = 140f,
            Burst = 30,
            Looping = true,
            Duration = 0.5f,
            Radius = 0.4f,
            Direction = Vector3.UnitZ,
            Spread = 0.06f,
            SpeedMin = 24f,
            SpeedMax = 30f,
            StartSize = 3.6f,
            EndSize = 1.6f,
            LifetimeMin = 0.25f,
            LifetimeMax = 0.35f,
            StartColor = new ColorRgba(200, 250, 255),
            EndColor = new ColorRgba(40, 120, 255, 60),
        };
        var turret = point.AddComponent<PointDemage>();
        turret.objectRotate = head;
        turret.particleFire = muzzle;
        turret.shot = BoosterSounds.Zap;
        turret.impact = Discharge;
        BattlefieldSound.On(point);
        return point;
    })
    { Reusable = true };

    /// <summary>The crackle of blue sparks on the vehicle a defence point hits.</summary>
    public static readonly Template Discharge = new("pointDischarge", world =>
    {
        var discharge = DefenceParts.LevelRoot(world, "pointDischarge");
        var sparks = discharge.AddComponent<ParticleEffect>();
        sparks.PlayOnStart = true;
        sparks.Settings = new ParticleSettings
        {
            Burst = 30,
            Rate = 0f,
            Duration = 0.2f,
            Radius = 1.5f,
            Direction = Vector3.UnitY,
            Spread = 1f,
            SpeedMin = 4f,
            SpeedMax = 12f,
            StartSize = 3.5f,
            EndSize = 1f,
            LifetimeMin = 0.3f,
            LifetimeMax = 0.7f,
            StartColor = new ColorRgba(220, 250, 255),
            EndColor = PointColour.WithAlpha(40),
            MaxParticles = 32,
        };
        var flash = ModelParts.Part(discharge, "zap", PrimitiveShape.Sphere, CoilGlow, Vector3.Zero, new Vector3(3.5f));
        world.Destroy(flash, 0.3f);
        return discharge;
    })
    { Reusable = true };

    private static Vector3[] FogPuffPlaces()
    {
        var places = new List<Vector3> { new(0f, 0f, -4f) };
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f;
            places.Add(new Vector3(MathF.Cos(angle) * 8.5f, MathF.Sin(angle) * 8.5f, -4.5f));
        }
        return places.ToArray();
    }

    /// <summary>A flat picture on the ground, <paramref name="depth"/> along the effect's own z from its root.</summary>
    private static void GroundMark(SceneObject root, string name, float depth, float size, SpriteShape shape, ColorRgba color)
    {
        var mark = ModelParts.Group(root, name, new Vector3(0f, 0f, depth));
        var sprite = mark.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(name, shape, ColorRgba.White);
        sprite.Color = color;
        sprite.Size = new Vector2(size);
    }

    /// <summary>A thin bar from <paramref name="from"/> to <paramref name="to"/> in the parent's axes.</summary>
    private static void Segment(SceneObject parent, Vector3 from, Vector3 to, float width, Material? material = null)
    {
        var along = to - from;
        var bar = ModelParts.Part(parent, "segment", PrimitiveShape.Cube, material ?? BoltGlow, (from + to) * 0.5f, new Vector3(width, width, along.Length() + (width * 0.5f)));
        bar.Transform.LocalRotation = Rotations.LookRotation(along, MathF.Abs(along.Y) > 0.99f * along.Length() ? Vector3.UnitZ : Vector3.UnitY);
    }
}
