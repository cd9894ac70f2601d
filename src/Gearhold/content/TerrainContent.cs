using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The ground of the battlefield and the ten looks it takes, one per level.</summary>
public static class TerrainContent
{
    public const string TerrainName = "planTerrain";

    /// <summary>Wider than any level's layout, so the camera never sees the edge of the world.</summary>
    public static readonly Vector2 Size = new(480f, 400f);

    private static readonly (string Texture, ColorRgba Color)[] LevelGrounds =
    {
        ("terrain/meadow", new ColorRgba(104, 164, 76)),
        ("terrain/hills", new ColorRgba(138, 180, 84)),
        ("terrain/desert", new ColorRgba(218, 190, 122)),
        ("terrain/autumn", new ColorRgba(184, 130, 66)),
        ("terrain/swamp", new ColorRgba(84, 110, 70)),
        ("terrain/snow", new ColorRgba(228, 234, 242)),
        ("terrain/ashland", new ColorRgba(96, 78, 72)),
        ("terrain/steppe", new ColorRgba(176, 166, 98)),
        ("terrain/canyon", new ColorRgba(190, 106, 72)),
        ("terrain/tundra", new ColorRgba(146, 170, 166)),
    };

    public static string MaterialPath(int level) => "Map/Map" + level;

    /// <summary>Registers the ten ground materials and lays out the ground in the first one.</summary>
    public static SceneObject Build(World world)
    {
        for (int level = 1; level <= LevelGrounds.Length; level++)
        {
            var (texture, color) = LevelGrounds[level - 1];
            world.Resources.Register(MaterialPath(level), new Material(MaterialPath(level), color, texture));
        }
        var ground = world.CreateObject(TerrainName);
        ground.Transform.LocalScale = new Vector3(Size.X, 1f, Size.Y);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Plane;
        renderer.CastsShadows = false;
        renderer.Material = world.Resources.Load<Material>(MaterialPath(1))!;
        return ground;
    }
}
