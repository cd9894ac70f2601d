using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The ground of the battlefield and the ten looks it takes, one per level, each with its level's road.</summary>
public static class TerrainContent
{
    public const string TerrainName = "planTerrain";

    /// <summary>Wider than any level's layout, so the camera never sees the edge of the world; square, so the road is as wide across as along.</summary>
    public static readonly Vector2 Size = new(560f, 560f);

    /// <summary>Width of the road: the heavy tank, the widest vehicle, with room on both sides, yet clear of the spots beside it.</summary>
    public const float RoadWidth = 12f;

    /// <summary>The worn verge on both sides of the road.</summary>
    private const float VergeWidth = 3f;

    /// <summary>How far the road runs on past its first and last waypoints, so it comes from and leads off into the distance.</summary>
    private const float RoadRunOut = 60f;

    /// <summary>Picture, ground colour and road colour of each level; the ground suits the level's weather.</summary>
    private static readonly (string Texture, ColorRgba Ground, ColorRgba Road)[] LevelGrounds =
    {
        ("terrain/meadow", new ColorRgba(104, 164, 76), new ColorRgba(164, 128, 86)),
        ("terrain/hills", new ColorRgba(138, 180, 84), new ColorRgba(176, 144, 98)),
        ("terrain/autumn", new ColorRgba(184, 130, 66), new ColorRgba(122, 92, 62)),
        ("terrain/swamp", new ColorRgba(84, 110, 70), new ColorRgba(124, 104, 74)),
        ("terrain/snow", new ColorRgba(228, 234, 242), new ColorRgba(170, 178, 194)),
        ("terrain/tundra", new ColorRgba(196, 212, 214), new ColorRgba(150, 156, 162)),
        ("terrain/frost", new ColorRgba(212, 224, 236), new ColorRgba(158, 146, 136)),
        ("terrain/desert", new ColorRgba(218, 190, 122), new ColorRgba(176, 140, 92)),
        ("terrain/canyon", new ColorRgba(190, 106, 72), new ColorRgba(226, 176, 124)),
        ("terrain/ashland", new ColorRgba(96, 78, 72), new ColorRgba(164, 146, 124)),
    };

    public static string MaterialPath(int level) => "Map/Map" + level;

    /// <summary>Registers the ten ground materials and lays out the ground in the first one.</summary>
    public static SceneObject Build(World world)
    {
        for (int level = 1; level <= LevelGrounds.Length; level++)
        {
            var (texture, ground, road) = LevelGrounds[level - 1];
            var material = new Material(MaterialPath(level), ground, texture) { Strokes = Road(LevelLayouts.All[level - 1].Waypoints, ground, road) };
            world.Resources.Register(MaterialPath(level), material);
        }
        var plane = world.CreateObject(TerrainName);
        plane.Transform.LocalScale = new Vector3(Size.X, 1f, Size.Y);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Plane;
        renderer.CastsShadows = false;
        renderer.Material = world.Resources.Load<Material>(MaterialPath(1))!;
        SceneryContent.Build(world, plane);
        return plane;
    }

    /// <summary>Where a ground point (x, z) lies on the terrain's picture, the terrain lying flat at the origin.</summary>
    public static Vector2 PicturePoint(Vector2 ground) => new((ground.X / Size.X) + 0.5f, (ground.Y / Size.Y) + 0.5f);

    /// <summary>The middle of the road on the ground (x, z): the waypoints, run on at both ends.</summary>
    public static List<Vector2> RoadPath(Vector2[] waypoints)
    {
        var points = new List<Vector2>(waypoints.Length + 2) { RunOut(waypoints[1], waypoints[0]) };
        points.AddRange(waypoints);
        points.Add(RunOut(waypoints[^2], waypoints[^1]));
        return points;
    }

    /// <summary>The road along a level's waypoints: a darker verge under the road itself.</summary>
    private static PictureStroke[] Road(Vector2[] waypoints, ColorRgba ground, ColorRgba road)
    {
        var picture = RoadPath(waypoints).Select(PicturePoint).ToArray();
        var verge = ColorRgba.Lerp(ground, road, 0.45f);
        return new[]
        {
            new PictureStroke(picture, (RoadWidth + (2f * VergeWidth)) / Size.X, verge),
            new PictureStroke(picture, RoadWidth / Size.X, road),
        };
    }

    /// <summary>The point the road reaches past <paramref name="end"/>, going on the way it came from <paramref name="before"/>.</summary>
    private static Vector2 RunOut(Vector2 before, Vector2 end) => end + (Vector2.Normalize(end - before) * RoadRunOut);
}
