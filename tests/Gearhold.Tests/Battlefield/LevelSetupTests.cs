using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

public sealed class LevelSetupTests
{
    public static TheoryData<int, int> SpotCounts => new() { { 1, 2 }, { 2, 3 }, { 3, 3 }, { 4, 4 }, { 5, 5 }, { 6, 6 }, { 7, 6 }, { 8, 6 }, { 9, 6 }, { 10, 8 } };

    [Theory]
    [MemberData(nameof(SpotCounts))]
    public void A_level_lays_out_its_path_gold_spots_and_start_marker(int level, int spots)
    {
        using var game = new GameDriver();
        Battle.ContinueToMap(game, progress: level);
        MainScenario.currentSum = 12345;
        game.Press("Level" + level);

        var layout = LevelLayouts.All[level - 1];
        Assert.Equal(BattlefieldContent.StartGold[level - 1], MainScenario.currentSum);
        Assert.Equal(10, CreateWay.numPoint);
        var way = Battle.Script<CreateWay>(game);
        way.RerurnTransform(9);
        Assert.Equal(new Vector3(layout.Waypoints[9].X, 0.5f, layout.Waypoints[9].Y), CreateWay.targetPos);
        Assert.Equal(new Vector3(layout.Waypoints[0].X, 0.5f, layout.Waypoints[0].Y), way.startPoint.Transform.Position);

        var made = game.World.FindAllWithTag("Empty");
        Assert.Equal(spots, made.Count);
        for (int i = 0; i < spots; i++)
        {
            var spot = layout.Spots[i];
            Assert.Equal(new Vector3(spot.X, 2.2f, spot.Z), made[i].Transform.Position);
            Assert.Equal(GameLayers.Level, made[i].Layer);
        }
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.1f)]
    [InlineData(7, 0.1f)]
    public void The_castle_and_aircraft_move_to_the_level_home(int level, float castleHeight)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);

        var layout = LevelLayouts.All[level - 1];
        var castle = game.World.FindAllWithTag("Castle").Single();
        Assert.Equal(castleHeight, castle.Transform.Position.Y);
        Assert.Equal(new Vector2(layout.CastlePosition.X, layout.CastlePosition.Z), new Vector2(castle.Transform.Position.X, castle.Transform.Position.Z));
        var aircraft = game.World.FindAllWithTag("Fly").Single();
        Assert.Equal(layout.AircraftPosition, aircraft.Transform.Position);
        var heading = aircraft.Transform.Forward;
        Assert.Equal(layout.AircraftYaw, MathF.Atan2(heading.X, heading.Z) * Rotations.Rad2Deg, 2);
    }

    [Theory]
    [InlineData(1, new[] { "Dust" })]
    [InlineData(3, new[] { "Leaf" })]
    [InlineData(4, new[] { "Leaf" })]
    [InlineData(5, new[] { "Snow" })]
    [InlineData(6, new[] { "Snow", "FishLake" })]
    [InlineData(10, new[] { "Dust" })]
    public void Each_level_gets_its_decoration_and_only_level_6_the_lake_after_it(int level, string[] decorations)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);

        var made = game.World.Objects
            .Where(o => o.Exists && o.Layer == GameLayers.Level && o.Tag != "Empty")
            .OrderBy(o => o.CreationIndex)
            .Select(o => o.Name);
        Assert.Equal(decorations, made);
    }

    [Fact]
    public void A_touch_on_a_building_spot_hits_the_spot_and_a_touch_beside_it_the_terrain()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 1);

        var camera = game.World.MainCamera!;
        var spot = game.World.FindAllWithTag("Empty")[0].Transform.Position;
        foreach (var (point, tag) in new[] { (spot, "Empty"), (spot + new Vector3(20f, -2.2f, 0f), "Terrain"), (new Vector3(124f, 0f, -104f), "Terrain") })
        {
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Assert.True(game.World.Physics.Raycast(ray, 1000f, Layers.All, out var hit), $"nothing under {point}");
            Assert.Equal(tag, hit.Collider.SceneObject.Tag);
        }
    }
}
