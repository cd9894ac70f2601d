using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

/// <summary>
/// Scenery keeps clear of what the player builds and what the enemies drive on, by the drawn size of both:
/// no tree, rock or fence of any level reaches into the circle of the largest tower a spot can carry (with
/// every decoration its upgrades add) or of the spot's plinth, nor onto the road.
/// </summary>
public sealed class SceneryClearanceTests
{
    [Fact]
    public void No_prop_of_any_level_reaches_a_spots_tower_or_the_road()
    {
        using var game = new GameDriver();
        float spotReach = SpotReach(game);
        Assert.InRange(spotReach, 5f, 20f);

        var groups = game.Component<LevelScenery>(TerrainContent.TerrainName).groups.Values;
        var clashes = new List<string>();
        for (int level = 1; level <= 10; level++)
        {
            var layout = LevelLayouts.All[level - 1];
            var road = TerrainContent.RoadPath(layout.Waypoints);
            var props = groups.Single(g => g.Name == "Scenery" + level).Transform.Children.Select(c => c.SceneObject).ToList();
            Assert.True(props.Count > 20, $"level {level} has only {props.Count} props");
            foreach (var prop in props)
            {
                var at = new Vector2(prop.Transform.Position.X, prop.Transform.Position.Z);
                float reach = Footprint.Radius(prop, at);
                foreach (var spot in layout.Spots)
                {
                    float apart = Vector2.Distance(at, new Vector2(spot.X, spot.Z));
                    if (apart < reach + spotReach)
                    {
                        clashes.Add($"level {level}: a prop at {at} reaching {reach:0.0} stands {apart:0.0} from the spot at ({spot.X}, {spot.Z})");
                    }
                }
                float fromRoad = TerrainContent.DistanceToPath(at, road);
                if (fromRoad < reach + (TerrainContent.RoadWidth * 0.5f))
                {
                    clashes.Add($"level {level}: a prop at {at} reaching {reach:0.0} stands {fromRoad:0.0} from the middle of the road");
                }
            }
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    [Fact]
    public void A_footprint_is_the_reach_of_the_drawn_parts_over_the_ground()
    {
        using var game = new GameDriver();
        var root = game.World.CreateObject("Probe");
        ModelParts.Part(root, "Box", PrimitiveShape.Cube, DefencePalette.Stone, new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var hidden = ModelParts.Part(root, "Ball", PrimitiveShape.Sphere, DefencePalette.Stone, new Vector3(0f, 5f, -4f), new Vector3(3f, 1f, 3f));
        hidden.SetActive(false);

        // The box's far corners lie √((4)² + 1²) out; the hidden ball's rim 4 + 1.5.
        Assert.Equal(5.5f, Footprint.Radius(root, Vector2.Zero), 3);
        hidden.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(MathF.Sqrt(17f), Footprint.Radius(root, Vector2.Zero), 3);
    }

    /// <summary>The largest reach over the ground of a spot's plinth and of every tower kind built on a spot, decorations and all.</summary>
    private static float SpotReach(GameDriver game)
    {
        Battle.StartLevel(game, 4, gears: 0);
        game.Component<WaveCreate>(SceneNames.ScriptObject).StopCreateUnit();
        var firstSpot = game.World.FindAllWithTag("Empty")[0];
        float reach = Footprint.Radius(firstSpot, new Vector2(firstSpot.Transform.Position.X, firstSpot.Transform.Position.Z));
        foreach (var (button, kind) in new[] { ("buttonRifle", TowerKinds.Rifle), ("buttonCannon", TowerKinds.Cannon), ("buttonRocket", TowerKinds.Rocket), ("buttonBarrack", TowerKinds.Barrack) })
        {
            var tower = Defences.Defence.Build(game, button, kind.Price);
            Assert.Equal(kind.Tag, tower.Tag);
            var at = new Vector2(tower.Transform.Position.X, tower.Transform.Position.Z);
            reach = MathF.Max(reach, Footprint.Radius(tower, at));
        }
        return reach;
    }
}
