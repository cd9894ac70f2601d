using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The ground of the battlefield and the ten looks it takes, one per level, each with its level's road.</summary>
public static class TerrainContent
{
    public const string TerrainName = "planTerrain";

    /// <summary>Wider than any level's layout, so the camera never sees the edge of the world; square, so the road is as wide across as along.</summary>
    public static readonly Vector2 Size = new(560f, 560f);

    /// <summary>Width of the road: the heavy tank, the widest vehicle, with room on both sides, yet clear of the spots beside it.</summary>
    public const float RoadWidth = 12f;

    /// <summary>The worn verge on both sides of the road.</summary>
    public const float VergeWidth = 3f;

    /// <summary>How far the road runs on past its first and last waypoints, so it comes from and leads off into the distance.</summary>
    private const float RoadRunOut = 60f;

    /// <summary>Ground picture, ground colour and road colour of each level; the ground suits the level's weather.</summary>
    private static readonly (GroundLook Look, ColorRgba Ground, ColorRgba Road)[] LevelGrounds =
    {
        (new GroundLook("terrain/meadow", GroundPattern.Patches, 14f, 0.22f, new Vector3(0.78f, 0.92f, 0.7f)), new ColorRgba(104, 164, 76), new ColorRgba(164, 128, 86)),
        (new GroundLook("terrain/hills", GroundPattern.Patches, 9f, 0.26f, new Vector3(0.86f, 0.95f, 0.68f)), new ColorRgba(138, 180, 84), new ColorRgba(176, 144, 98)),
        (new GroundLook("terrain/autumn", GroundPattern.Patches, 16f, 0.28f, new Vector3(1f, 0.78f, 0.6f)), new ColorRgba(184, 130, 66), new ColorRgba(122, 92, 62)),
        (new GroundLook("terrain/swamp", GroundPattern.Patches, 12f, 0.2f, new Vector3(0.84f, 0.92f, 0.86f)), new ColorRgba(84, 110, 70), new ColorRgba(124, 104, 74)),
        (new GroundLook("terrain/snow", GroundPattern.Ripples, 7f, 0.1f, new Vector3(0.86f, 0.9f, 1f)), new ColorRgba(228, 234, 242), new ColorRgba(170, 178, 194)),
        (new GroundLook("terrain/tundra", GroundPattern.Patches, 10f, 0.24f, new Vector3(1.08f, 1.08f, 1.1f)), new ColorRgba(164, 182, 150), new ColorRgba(128, 116, 100)),
        (new GroundLook("terrain/frost", GroundPattern.Cracks, 8f, 0.18f, new Vector3(0.78f, 0.88f, 1f)), new ColorRgba(170, 204, 234), new ColorRgba(120, 128, 150)),
        (new GroundLook("terrain/desert", GroundPattern.Ripples, 10f, 0.16f, new Vector3(0.92f, 0.86f, 0.76f)), new ColorRgba(218, 190, 122), new ColorRgba(176, 140, 92)),
        (new GroundLook("terrain/canyon", GroundPattern.Bands, 6f, 0.22f, new Vector3(0.9f, 0.72f, 0.62f)), new ColorRgba(190, 106, 72), new ColorRgba(226, 176, 124)),
        (new GroundLook("terrain/ashland", GroundPattern.Cracks, 12f, 0.3f, new Vector3(0.75f, 0.65f, 0.62f)), new ColorRgba(96, 78, 72), new ColorRgba(164, 146, 124)),
    };

    public static string MaterialPath(int level) => "Map/Map" + level;

    /// <summary>Registers the ten ground materials and lays out the ground in the first one.</summary>
    public static SceneObject Build(World world)
    {
        for (int level = 1; level <= LevelGrounds.Length; level++)
        {
            var (look, ground, road) = LevelGrounds[level - 1];
            var material = new Material(MaterialPath(level), ground, look) { Strokes = Road(LevelLayouts.All[level - 1].Waypoints, ground, road) };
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

    /// <summary>How far a ground point (x, z) lies from the middle of the road along <paramref name="path"/>.</summary>
    public static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var along = path[i] - path[i - 1];
            float t = Math.Clamp(Vector2.Dot(point - path[i - 1], along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, path[i - 1] + (along * t)));
        }
        return nearest;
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
