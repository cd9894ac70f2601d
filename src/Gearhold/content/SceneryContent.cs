using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Dresses each level's ground with scenery that suits it: meadow trees and fences, autumn woods, snowy
/// pines, cacti and mesas, burnt trees on the ashland. Props are strewn by a generator seeded by the level
/// alone, never the game's dice, so every game sees the same battlefield; they keep off the road, the
/// spots, the castle, the aircraft's stand and the lake, cover the ground as far as the camera pans, and
/// carry no collider, so touches still reach the ground and the spots.
/// </summary>
public static class SceneryContent
{
    /// <summary>How many places each level tries; the ones that fall on the road or too near another thing are dropped.</summary>
    private const int Tries = 220;

    /// <summary>Room kept between two props, and between a prop and the road's edge.</summary>
    private const float Spacing = 11f;

    /// <summary>Room kept around a building spot's centre, the castle's and the aircraft's.</summary>
    private const float SpotClearance = 13f;

    private const float CastleClearance = 20f;

    private const float LakeClearance = 26f;

    /// <summary>Half the width of the strewn ground, and how far it reaches toward -z and +z: as far as the camera pans.</summary>
    private static readonly Vector3 Area = new(230f, -170f, 140f);

    /// <summary>The props of each level, in proportion to how often they are picked; entry n - 1 is level n.</summary>
    private static readonly SceneryProps.Builder[][] Themes =
    {
        new[] { SceneryProps.Tree, SceneryProps.Tree, SceneryProps.LightTree, SceneryProps.Bush, SceneryProps.Bush, SceneryProps.Rock, SceneryProps.Fence },
        new[] { SceneryProps.LightTree, SceneryProps.Tree, SceneryProps.Bush, SceneryProps.Rock, SceneryProps.Rock, SceneryProps.Fence },
        new[] { SceneryProps.AutumnTree, SceneryProps.AutumnTree, SceneryProps.RedTree, SceneryProps.AutumnBush, SceneryProps.Rock },
        new[] { SceneryProps.SwampTree, SceneryProps.SwampTree, SceneryProps.AutumnTree, SceneryProps.Reeds, SceneryProps.Reeds, SceneryProps.Bush },
        new[] { SceneryProps.SnowyPine, SceneryProps.SnowyPine, SceneryProps.SnowyPine, SceneryProps.SnowyRock },
        new[] { SceneryProps.Pine, SceneryProps.SnowyPine, SceneryProps.SnowyRock, SceneryProps.Rock },
        new[] { SceneryProps.SnowyPine, SceneryProps.SnowyPine, SceneryProps.IceRock, SceneryProps.SnowyRock },
        new[] { SceneryProps.Saguaro, SceneryProps.Saguaro, SceneryProps.SandRock, SceneryProps.SandRock, SceneryProps.DeadTree },
        new[] { SceneryProps.Mesa, SceneryProps.Mesa, SceneryProps.Saguaro, SceneryProps.SandRock },
        new[] { SceneryProps.DeadTree, SceneryProps.DeadTree, SceneryProps.AshRock, SceneryProps.Embers },
    };

    /// <summary>Builds every level's hidden scenery group and the behaviour on the terrain that shows the one of its ground.</summary>
    public static void Build(World world, SceneObject terrain)
    {
        var shower = terrain.AddComponent<LevelScenery>();
        shower.ground = terrain.RequireComponent<MeshRenderer>();
        for (int level = 1; level <= Themes.Length; level++)
        {
            var group = world.CreateObject("Scenery" + level);
            foreach (var (place, size, yaw) in Places(level))
            {
                var prop = ModelParts.Group(group, "Prop", new Vector3(place.X, 0f, place.Y));
                prop.Transform.LocalScale = new Vector3(size);
                prop.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
                var theme = Themes[level - 1];
                theme[(int)(Hash(place) % (uint)theme.Length)](prop);
            }
            group.SetActive(false);
            shower.groups.Add(world.Resources.Load<Material>(TerrainContent.MaterialPath(level))!, group);
        }
    }

    /// <summary>Where a level's props stand (x, z), how large each is and how it is turned.</summary>
    public static List<(Vector2 Place, float Size, float Yaw)> Places(int level)
    {
        var layout = LevelLayouts.All[level - 1];
        var road = TerrainContent.RoadPath(layout.Waypoints);
        var random = new GameRandom(0x5CE7E000UL + (ulong)level);
        var placed = new List<(Vector2, float, float)>();
        for (int i = 0; i < Tries; i++)
        {
            var place = new Vector2(random.Range(-Area.X, Area.X), random.Range(Area.Y, Area.Z));
            float size = random.Range(1.3f, 2f);
            float yaw = random.Range(0f, 360f);
            if (DistanceToPath(place, road) < (TerrainContent.RoadWidth * 0.5f) + Spacing
                || layout.Spots.Any(s => Vector2.Distance(place, new Vector2(s.X, s.Z)) < SpotClearance)
                || Vector2.Distance(place, new Vector2(layout.CastlePosition.X, layout.CastlePosition.Z)) < CastleClearance
                || Vector2.Distance(place, new Vector2(layout.AircraftPosition.X, layout.AircraftPosition.Z)) < SpotClearance
                || (layout.HasLake && Vector2.Distance(place, new Vector2(LevelLayouts.LakePosition.X, LevelLayouts.LakePosition.Z)) < LakeClearance)
                || placed.Any(p => Vector2.Distance(place, p.Item1) < Spacing))
            {
                continue;
            }
            placed.Add((place, size, yaw));
        }
        return placed;
    }

    private static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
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

    /// <summary>A fixed mix of a place's coordinates, so each place always gets the same kind of prop.</summary>
    private static uint Hash(Vector2 place)
    {
        uint h = (uint)(int)(place.X * 16f) * 73856093u;
        h ^= (uint)(int)(place.Y * 16f) * 19349663u;
        h ^= h >> 13;
        return h * 0x5bd1e995u;
    }
}
