using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The battlefield's fixed objects and the things a level lays out on it: the ground under the touches,
/// the castle, the support aircraft's model, the start marker with the spawn point, the empty building
/// spots, the dust, leaf and snow effects and the lake. Everything a level lays out sits on the level layer.
/// </summary>
public static class BattlefieldGround
{
    private static readonly Material Stone = ModelParts.Paint("Stone", 190, 180, 160);
    private static readonly Material Gold = ModelParts.Paint("Gold", 230, 190, 60);
    private static readonly Material Wood = ModelParts.Paint("Wood", 140, 100, 60);
    private static readonly Material Slab = ModelParts.Paint("Slab", 150, 150, 140);
    private static readonly Material Marker = ModelParts.Paint("Marker", 220, 70, 60);
    private static readonly Material Water = ModelParts.Paint("Water", 60, 130, 200);
    private static readonly Material Reed = ModelParts.Paint("Reed", 90, 140, 70);

    /// <summary>
    /// Gives the terrain, a flat plane wider than any level's lay-out, the collider that touches hit:
    /// a slab one unit thick under the whole plane, its top at the ground.
    /// </summary>
    public static void AddTerrainCollider(SceneObject terrain)
    {
        terrain.Tag = Tags.Terrain;
        float thickness = 1f / NonZero(terrain.Transform.LossyScale.Y);
        var collider = terrain.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, thickness, 1f);
        collider.Center = new Vector3(0f, -0.5f * thickness, 0f);
    }

    /// <summary>
    /// The castle's size against the units it is built in: its corner towers reach 8.6 units from its middle
    /// at full size, and level 7's road passes 10.3 from it, so at this size the heavy tank, 3 units from
    /// its middle to its side, drives by clear of them on every level.
    /// </summary>
    public const float CastleScale = 0.8f;

    public static SceneObject Castle(World world)
    {
        var castle = world.CreateObject("Castle");
        castle.Tag = Tags.Castle;
        castle.Transform.LocalScale = new Vector3(CastleScale);
        var collider = castle.AddComponent<BoxCollider>();
        collider.Size = new Vector3(14f, 12f, 14f);
        collider.Center = new Vector3(0f, 6f, 0f);
        CastleModel.Build(castle);
        castle.AddComponent<CastleAlarm>();
        return castle;
    }

    /// <summary>The start marker, with the spawn point on it, so enemies of every level start at their path.</summary>
    public static (SceneObject Marker, SceneObject Spawn) StartMarker(World world)
    {
        var marker = world.CreateObject("StartPoint");
        ModelParts.Part(marker, "Post", PrimitiveShape.Cylinder, Wood, new Vector3(0f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f));
        ModelParts.Part(marker, "Banner", PrimitiveShape.Cube, Marker, new Vector3(0.9f, 3.4f, 0f), new Vector3(1.8f, 1.1f, 0.1f));
        var spawn = ModelParts.Group(marker, "SpawnPoint", Vector3.Zero);
        return (marker, spawn);
    }

    /// <summary>How wide a building spot's plinth is drawn: what scenery keeps clear of around an empty spot.</summary>
    public const float PlinthDiameter = 10.5f;

    /// <summary>
    /// An empty spot reads as an invitation to build: a stone plinth rising from the ground to the spot's
    /// height, a gold ring on its top and a gold arrow bobbing over it.
    /// </summary>
    public static Template Spot() => new("EmptySpot", world =>
    {
        var spot = LevelObject(world, "EmptySpot");
        spot.Tag = Tags.Spot;
        var collider = spot.AddComponent<BoxCollider>();
        collider.Size = new Vector3(11f, 2f, 11f);
        float foot = -LevelLayouts.SpotHeight;
        ModelParts.Part(spot, "Plinth", PrimitiveShape.Cylinder, Slab, new Vector3(0f, (foot + 0.3f) * 0.5f, 0f), new Vector3(PlinthDiameter, 0.3f - foot, PlinthDiameter));
        ModelParts.Part(spot, "Top", PrimitiveShape.Cylinder, Stone, new Vector3(0f, 0.32f, 0f), new Vector3(9f, 0.06f, 9f));
        ModelParts.Part(spot, "Ring", PrimitiveShape.Cylinder, Gold, new Vector3(0f, 0.36f, 0f), new Vector3(6.5f, 0.06f, 6.5f));
        ModelParts.Part(spot, "Inlay", PrimitiveShape.Cylinder, Stone, new Vector3(0f, 0.38f, 0f), new Vector3(5.3f, 0.06f, 5.3f));
        var arrow = ModelParts.Group(spot, "Arrow", new Vector3(0f, 4f, 0f));
        ModelParts.Part(arrow, "Head", PrimitiveShape.Cone, Gold, Vector3.Zero, new Vector3(3.6f, 3f, 3.6f), new Vector3(180f, 0f, 0f));
        ModelParts.Part(arrow, "Shaft", PrimitiveShape.Cylinder, Gold, new Vector3(0f, 2.6f, 0f), new Vector3(1.4f, 2.4f, 1.4f));
        var bobbing = arrow.AddComponent<ClipPlayer>();
        bobbing.AddClip(new AnimationClip("Bob", 1.2f, WrapMode.Loop, new AnimationCurve(AnimatedProperty.LocalPosition, new[]
        {
            new Keyframe(0f, new Vector3(0f, 4f, 0f)), new Keyframe(0.6f, new Vector3(0f, 5.2f, 0f)), new Keyframe(1.2f, new Vector3(0f, 4f, 0f)),
        })));
        bobbing.Play();
        return spot;
    });

    public static Template Dust() => Weather("Dust", new ParticleSettings
    {
        Rate = 25f,
        Looping = true,
        Radius = 60f,
        Direction = Vector3.UnitX,
        SpeedMin = 2f,
        SpeedMax = 5f,
        StartSize = 3f,
        EndSize = 6f,
        LifetimeMin = 3f,
        LifetimeMax = 6f,
        StartColor = new ColorRgba(210, 180, 130, 120),
        EndColor = new ColorRgba(210, 180, 130, 0),
    });

    public static Template Leaf() => Weather("Leaf", new ParticleSettings
    {
        Rate = 20f,
        Looping = true,
        Radius = 60f,
        Direction = -Vector3.UnitY,
        Spread = 0.6f,
        SpeedMin = 1f,
        SpeedMax = 3f,
        StartSize = 0.8f,
        EndSize = 0.6f,
        LifetimeMin = 4f,
        LifetimeMax = 7f,
        StartColor = new ColorRgba(210, 120, 40),
        EndColor = new ColorRgba(160, 70, 30, 0),
    });

    public static Template Snow() => Weather("Snow", new ParticleSettings
    {
        Rate = 60f,
        Looping = true,
        Radius = 80f,
        Direction = -Vector3.UnitY,
        Spread = 0.2f,
        SpeedMin = 2f,
        SpeedMax = 4f,
        StartSize = 0.6f,
        EndSize = 0.5f,
        LifetimeMin = 5f,
        LifetimeMax = 8f,
        StartColor = new ColorRgba(250, 250, 255),
        EndColor = new ColorRgba(250, 250, 255, 0),
        MaxParticles = 512,
    });

    /// <summary>The lake; it is laid turned a quarter about x, so its disc is built standing in the x-y plane.</summary>
    public static Template Lake() => new("FishLake", world =>
    {
        var lake = LevelObject(world, "FishLake");
        ModelParts.Part(lake, "Water", PrimitiveShape.Cylinder, Water, Vector3.Zero, new Vector3(34f, 0.2f, 22f), new Vector3(-90f, 0f, 0f));
        foreach (var (x, y) in new[] { (-15f, 6f), (14f, -7f), (3f, 10f) })
        {
            ModelParts.Part(lake, "Reeds", PrimitiveShape.Cone, Reed, new Vector3(x, y, -1f), new Vector3(1.5f, 2.5f, 1.5f), new Vector3(-90f, 0f, 0f));
        }
        return lake;
    });

    private static Template Weather(string name, ParticleSettings settings) => new(name, world =>
    {
        var weather = LevelObject(world, name);
        var effect = weather.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnStart = true;
        return weather;
    });

    private static SceneObject LevelObject(World world, string name)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Level;
        return o;
    }

    private static float NonZero(float scale) => scale == 0f ? 1f : MathF.Abs(scale);
}
