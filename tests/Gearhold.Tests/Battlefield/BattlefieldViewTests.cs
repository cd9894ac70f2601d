/*
 * Checks the camera and the scenery of real levels against their layout data. Points taken from
 * the layout and the world are projected through the main camera, after panning by PlayerHands
 * where the test calls for it, and compared with screen bounds. The scenery test goes the other
 * way: it takes the positions of the props shown and measures them against the road and the
 * building spots.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Battlefield;

public sealed class BattlefieldViewTests
{
    /// <summary>The counters along the top of the screen, over which nothing of the battlefield should hide.</summary>
    private const float CountersHeight = 70f;

    /// <summary>How far the road is followed toward the level's edges: its first and last legs come in from beyond them.</summary>
    private const float RoadReachNorth = 66f;

    /// <summary>
    /// Waypoints beyond either bound are filtered out before the panning starts, so they are not
    /// asked to come into view.
    /// </summary>
    private const float RoadReachSouth = -95f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Panning_brings_every_spot_the_castle_the_aircraft_and_the_road_into_view_below_the_counters(int level)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);

        var world = game.World;
        var layout = LevelLayouts.All[level - 1];
        var hands = new PlayerHands(world);
        // Layout points are flat: their Y is the world's Z, and the height is the same for all
        // waypoints.
        var points = layout.Waypoints.Where(w => w.Y is >= RoadReachSouth and <= RoadReachNorth)
            .Select(w => new Vector3(w.X, LevelLayouts.WaypointHeight, w.Y))
            .Concat(world.FindAllWithTag("Empty").Select(s => s.Transform.Position))
            .Append(world.Find("Castle")!.Transform.Position)
            .Append(world.Find("Aircraft")!.Transform.Position);
        foreach (var point in points)
        {
            // Three pans at most, so a point that cannot be reached ends in the failing assertion
            // below instead of an endless loop. PanToward answers how many frames the pan needs,
            // and they must run before the view is tested again.
            for (int pan = 0; pan < 3 && !hands.InView(point); pan++)
            {
                game.Frames(hands.PanToward(point));
            }
            // Z is the depth, positive in front of the camera; a point behind it could still
            // project inside the picture. Screen Y grows upward, so the counters take their 70 off
            // the top.
            var screen = world.MainCamera!.WorldToScreenPoint(point);
            Assert.True(
                screen.Z > 0f && screen.X >= 0f && screen.X <= world.Screen.Width && screen.Y >= 0f && screen.Y <= world.Screen.Height - CountersHeight,
                $"{point} shows at {screen} with the camera at {world.MainCamera.Transform.Position}");
        }
    }

    [Fact]
    public void A_level_opens_with_its_first_building_spot_in_the_middle_of_the_picture()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 4);

        var spot = game.World.FindAllWithTag("Empty")[0].Transform.Position;
        // The ground under the spot is what is centred, so its own height is taken out before
        // projecting; 640, 360 is the middle of a 1280 x 720 picture.
        var screen = game.World.MainCamera!.WorldToScreenPoint(spot with { Y = 0f });
        Assert.Equal(640f, screen.X, 1f);
        Assert.Equal(360f, screen.Y, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(9)]
    public void Only_the_levels_scenery_shows_and_it_keeps_off_the_road_and_the_spots_and_catches_no_touch(int level)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);
        game.Wait(0.1f);

        // Single fails both when no group is active and when a second level's scenery is left
        // showing.
        var shown = Assert.Single(game.Component<LevelScenery>(TerrainContent.TerrainName).groups.Values, g => g.ActiveSelf);
        Assert.Equal("Scenery" + level, shown.Name);
        var layout = LevelLayouts.All[level - 1];
        var props = shown.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var at = new Vector2(prop.Transform.Position.X, prop.Transform.Position.Z);
            // Measured from the line through the waypoints to the prop's own position, so its size
            // does not enter into it.
            Assert.True(DistanceToRoad(at, layout.Waypoints) > TerrainContent.RoadWidth, $"a prop at {at} stands on the road");
            Assert.All(layout.Spots, s => Assert.True(Vector2.Distance(at, new Vector2(s.X, s.Z)) > 10f, $"a prop at {at} stands on a spot"));
            // Inactive children are searched too, since a collider switched on later would take
            // touches meant for what lies behind it.
            Assert.Null(prop.GetComponentInChildren<Collider>(includeInactive: true));
        }
    }

    /// <summary>
    /// The shortest distance to any leg between neighbouring waypoints. The clamp keeps the nearest
    /// point on the leg: for a leg from (0, 0) to (10, 0) and the point (13, 4), t is 130 / 100,
    /// cut to 1, so the distance is 5 from the leg's end and not 4 from the line beyond it.
    /// </summary>
    private static float DistanceToRoad(Vector2 point, Vector2[] waypoints) =>
        waypoints.Zip(waypoints.Skip(1)).Min(leg =>
        {
            var along = leg.Second - leg.First;
            float t = Math.Clamp(Vector2.Dot(point - leg.First, along) / along.LengthSquared(), 0f, 1f);
            return Vector2.Distance(point, leg.First + (along * t));
        });
}
