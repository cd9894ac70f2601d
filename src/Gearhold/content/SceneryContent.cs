using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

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

    /// <summary>Room kept between two props' middles, and between a prop's middle and the road's edge, however small the prop.</summary>
    private const float Spacing = 11f;

    /// <summary>Room kept between what a prop draws and a spot's tower, the road or another prop.</summary>
    private const float Gap = 1.5f;

    /// <summary>Room kept around the aircraft's stand.</summary>
    private const float StandClearance = 13f;

    /// <summary>How far a building spot reaches over the ground: its plinth, or the widest tower built on it, however it is turned.</summary>
    private static readonly float BuildingSpotReach = MathF.Max(BattlefieldGround.PlinthDiameter * 0.5f, TowerKinds.All.Max(k => k.Reach));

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
            Strew(world, group, level);
            group.SetActive(false);
            shower.groups.Add(world.Resources.Load<Material>(TerrainContent.MaterialPath(level))!, group);
        }
    }

    /// <summary>
    /// Sets a level's props down one by one. Each is built first and measured by what it draws, so that a
    /// wide mesa keeps farther from the road, the spots and the other props than a small bush does.
    /// </summary>
    private static void Strew(World world, SceneObject group, int level)
    {
        var layout = LevelLayouts.All[level - 1];
        var road = TerrainContent.RoadPath(layout.Waypoints);
        var theme = Themes[level - 1];
        var random = new GameRandom(0x5CE7E000UL + (ulong)level);
        var placed = new List<(Vector2 Place, float Reach)>();
        for (int i = 0; i < Tries; i++)
        {
            var place = new Vector2(random.Range(-Area.X, Area.X), random.Range(Area.Y, Area.Z));
            float size = random.Range(1.3f, 2f);
            float yaw = random.Range(0f, 360f);
            if (!OpenGround(place, layout))
            {
                continue;
            }
            var prop = ModelParts.Group(group, "Prop", new Vector3(place.X, 0f, place.Y));
            prop.Transform.LocalScale = new Vector3(size);
            prop.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            theme[(int)(Hash(place) % (uint)theme.Length)](prop);
            float reach = Footprint.Radius(prop, place);
            if (Crowds(place, reach, layout, road, placed))
            {
                world.Destroy(prop);
                continue;
            }
            placed.Add((place, reach));
        }
    }

    /// <summary>Whether a place lies away from the castle, the aircraft's stand and the lake, whatever stands on it.</summary>
    private static bool OpenGround(Vector2 place, LevelLayout layout) =>
        Vector2.Distance(place, new Vector2(layout.CastlePosition.X, layout.CastlePosition.Z)) >= CastleClearance
        && Vector2.Distance(place, new Vector2(layout.AircraftPosition.X, layout.AircraftPosition.Z)) >= StandClearance
        && !(layout.HasLake && Vector2.Distance(place, new Vector2(LevelLayouts.LakePosition.X, LevelLayouts.LakePosition.Z)) < LakeClearance);

    /// <summary>Whether a prop reaching <paramref name="reach"/> from its place would stand in the road, over a spot's tower or in another prop.</summary>
    private static bool Crowds(Vector2 place, float reach, LevelLayout layout, IReadOnlyList<Vector2> road, List<(Vector2 Place, float Reach)> placed)
    {
        float roadSide = TerrainContent.RoadWidth * 0.5f;
        if (TerrainContent.DistanceToPath(place, road) < MathF.Max(roadSide + Spacing, roadSide + TerrainContent.VergeWidth + reach + Gap))
        {
            return true;
        }
        foreach (var spot in layout.Spots)
        {
            if (Vector2.Distance(place, new Vector2(spot.X, spot.Z)) < BuildingSpotReach + reach + Gap)
            {
                return true;
            }
        }
        foreach (var (other, otherReach) in placed)
        {
            if (Vector2.Distance(place, other) < MathF.Max(Spacing, reach + otherReach + Gap))
            {
                return true;
            }
        }
        return false;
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
