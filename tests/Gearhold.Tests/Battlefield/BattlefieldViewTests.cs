using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

public sealed class BattlefieldViewTests
{
    /// <summary>The counters along the top of the screen, over which nothing of the battlefield should hide.</summary>
    private const float CountersHeight = 70f;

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
    public void The_camera_shows_the_whole_road_every_spot_the_castle_and_the_aircraft_below_the_counters(int level)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);

        var world = game.World;
        var layout = LevelLayouts.All[level - 1];
        var points = layout.Waypoints.Select(w => new Vector3(w.X, LevelLayouts.WaypointHeight, w.Y))
            .Concat(world.FindAllWithTag("Empty").Select(s => s.Transform.Position))
            .Append(world.Find("Castle")!.Transform.Position)
            .Append(world.Find("Aircraft")!.Transform.Position);
        foreach (var point in points)
        {
            var screen = world.MainCamera!.WorldToScreenPoint(point);
            Assert.True(
                screen.Z > 0f && screen.X >= 0f && screen.X <= world.Screen.Width && screen.Y >= 0f && screen.Y <= world.Screen.Height - CountersHeight,
                $"{point} shows at {screen}");
        }
    }
}
