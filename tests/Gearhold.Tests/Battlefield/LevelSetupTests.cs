/*
 * Starts levels in a driven game and checks what starting them puts into the world: path, gold,
 * building spots, castle, aircraft, decoration, and what a ray from the camera hits. The tests
 * differ in how they enter a level, through the map's button or Battle.StartLevel, and then read
 * the scene objects by tag, layer or script. Gold, waypoint count and the current waypoint target
 * are static fields, so they are read only after the level has been started.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

public sealed class LevelSetupTests
{
    /// <summary>
    /// Level, start gold, spots, the first and last waypoints (x, z) and the first and last spots (x, z),
    /// written out here rather than read from the tables the game reads, so a changed table shows.
    /// </summary>
    public static TheoryData<int, int, int, float[]> Layouts => new()
    {
        { 1, 1200, 2, new[] { -76.75f, 97.7f, 124.5f, 31.8f, -46.42f, -8.24f, 55.9f, -30.6f } },
        { 2, 1550, 3, new[] { -121f, -41f, 124.5f, -37.6f, -34.3f, -42.3f, 37.2f, -40.8f } },
        { 3, 1400, 3, new[] { -123f, 56.7f, -1.4f, -100.6f, -9.6f, -13f, -49.7f, 15.6f } },
        { 4, 2100, 4, new[] { 78f, 97f, 123.6f, -53.2f, 53.6f, 31.7f, 70.2f, -72.5f } },
        { 5, 1900, 5, new[] { -127.8f, 43.1f, 123.6f, 58.1f, 62.6f, -23.3f, -53.2f, 22.8f } },
        { 6, 2300, 6, new[] { -27.6f, 104f, 123.6f, 76.8f, -50f, 47.3f, 72.2f, 24.4f } },
        { 7, 2400, 6, new[] { -128.2f, -16.9f, -7.5f, -105.3f, 63.6f, 30.8f, -94.1f, 21.5f } },
        { 8, 3500, 6, new[] { 110.6f, -105.5f, -128.3f, -20f, 78f, -23.8f, -81.3f, 64.3f } },
        { 9, 3500, 6, new[] { -128.3f, -64.4f, 81.7f, 103f, -81.3f, -59.1f, 81.6f, -23.6f } },
        { 10, 4000, 8, new[] { -121.5f, 105.3f, 89f, 103f, -64.3f, 52f, 102.1f, 30.2f } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_level_lays_out_its_path_gold_spots_and_start_marker(int level, int gold, int spots, float[] p)
    {
        using var game = new GameDriver();
        Battle.ContinueToMap(game, progress: level);
        // No row starts with 12345 gold, so the check on the start gold can pass only if pressing
        // the level button sets the sum anew.
        MainScenario.currentSum = 12345;
        game.Press("Level" + level);

        Assert.Equal(gold, MainScenario.currentSum);
        Assert.Equal(10, CreateWay.numPoint);
        var way = Battle.Script<CreateWay>(game);
        // The result comes back through the static targetPos, so this call must precede the read.
        // With ten waypoints, index 9 is the last: level 1 gives (124.5, 0.5, 31.8).
        way.RerurnTransform(9);
        Assert.Equal(new Vector3(p[2], 0.5f, p[3]), CreateWay.targetPos);
        Assert.Equal(new Vector3(p[0], 0.5f, p[1]), way.startPoint.Transform.Position);

        var made = game.World.FindAllWithTag("Empty");
        Assert.Equal(spots, made.Count);
        // First and last are taken by position in the list, so the check also relies on the tag
        // search returning spots in layout order.
        Assert.Equal(new Vector3(p[4], 2.2f, p[5]), made[0].Transform.Position);
        Assert.Equal(new Vector3(p[6], 2.2f, p[7]), made[^1].Transform.Position);
        Assert.All(made, spot => Assert.Equal(GameLayers.Level, spot.Layer));
    }

    [Theory]
    [InlineData(1, 91.2f, 0f, 45.5f, 91.3f, -48.5f, -80f)]
    [InlineData(2, 88.2f, 0.1f, -14.2f, 1.9f, -51.2f, -20f)]
    [InlineData(7, 26.6f, 0.1f, -73.3f, -40.1f, -40.6f, 40f)]
    public void The_castle_and_aircraft_move_to_the_level_home(int level, float castleX, float castleY, float castleZ, float aircraftX, float aircraftZ, float yaw)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);

        var castle = game.World.FindAllWithTag("Castle").Single();
        Assert.Equal(new Vector3(castleX, castleY, castleZ), castle.Transform.Position);
        var aircraft = game.World.FindAllWithTag("Fly").Single();
        Assert.Equal(new Vector3(aircraftX, 2f, aircraftZ), aircraft.Transform.Position);
        var heading = aircraft.Transform.Forward;
        // The angle is measured from +Z towards +X, so the level 1 yaw of -80 means a forward of
        // about X -0.98, Z 0.17. It is compared to two decimals because it passes through
        // trigonometry.
        Assert.Equal(yaw, MathF.Atan2(heading.X, heading.Z) * Rotations.Rad2Deg, 2);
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

        // Building spots share the Level layer with the decoration and are told apart only by
        // their tag. Sorting by creation index makes the order part of the check: on level 6 the
        // snow must be made before the lake.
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
        // Spots lie at height 2.2, so the offset lands on the ground at height 0, 20 units beside
        // the spot: (-46.42, 2.2, -8.24) becomes (-26.42, 0, -8.24).
        foreach (var (point, tag) in new[] { (spot, "Empty"), (spot + new Vector3(20f, -2.2f, 0f), "Terrain"), (new Vector3(124f, 0f, -104f), "Terrain") })
        {
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Assert.True(game.World.Physics.Raycast(ray, 1000f, Layers.All, out var hit), $"nothing under {point}");
            Assert.Equal(tag, hit.Collider.SceneObject.Tag);
        }
    }
}
