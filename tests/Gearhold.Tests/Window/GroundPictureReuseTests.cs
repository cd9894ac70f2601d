using System.Numerics;
using Gearhold.Content;

namespace Gearhold.Tests.Window;

/// <summary>
/// The window paints a level's ground over the texture of the ground shown before it (the map shows level 1's):
/// level 2 opened from the map shows level 2's road where its road runs, and grass where only level 1's ran.
/// Road and grass are told apart by their hue, whatever the light: these roads are redder than green, the grass greener.
/// </summary>
public sealed class GroundPictureReuseTests : IClassFixture<TestDisplay>, IDisposable
{
    private const string Script = "pref numScene 10\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 1\npress Level2\nwait 3\n";

    /// <summary>The share of the ground points of each kind that must show their own colour: trees, rocks and plinths hide the rest.</summary>
    private const double MostHidden = 0.2;

    private readonly TestDisplay display;
    private readonly string folder = Path.Combine(AppContext.BaseDirectory, "ground-reuse", Guid.NewGuid().ToString("N"));
    private bool passed;

    public GroundPictureReuseTests(TestDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void A_level_opened_from_the_map_shows_its_own_road_and_none_of_the_maps()
    {
        var picture = Path.Combine(folder, "level2.png");
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllText(script, Script + $"screenshot {picture}\nwait 0.1\nquit\n");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Require(), ["WAYLAND_DISPLAY"] = null };
        var run = GameProcess.Run(environment, TimeSpan.FromMinutes(2), "--seed", "1", "--no-ads", "--data-dir", Path.Combine(folder, "data"), "--script", script);
        Assert.True(run.ExitCode == 0, run.Describe());

        // The same lines headless tell where the camera looks.
        using var driver = new GameDriver(seed: 1, adverts: false);
        driver.Run(Script);
        var camera = driver.World.MainCamera!;
        var screen = driver.World.Screen;
        var road = TerrainContent.RoadPath(LevelLayouts.All[1].Waypoints);
        var oldRoad = TerrainContent.RoadPath(LevelLayouts.All[0].Waypoints);
        var onRoad = new List<Vector2>();
        var onOldRoadOnly = new List<Vector2>();
        for (float x = -TerrainContent.Size.X / 2; x < TerrainContent.Size.X / 2; x += 1f)
        {
            for (float z = -TerrainContent.Size.Y / 2; z < TerrainContent.Size.Y / 2; z += 1f)
            {
                var ground = new Vector3(x, 0f, z);
                var at = camera.WorldToScreenPoint(ground);
                // Clear of the counters along the top.
                if (!camera.IsOnScreen(ground) || at.X < 0 || at.X >= screen.Width || at.Y < 0 || at.Y >= screen.Height * 0.85f)
                {
                    continue;
                }
                float fromRoad = TerrainContent.DistanceToPath(new Vector2(x, z), road);
                if (fromRoad < (TerrainContent.RoadWidth / 2) - 1f)
                {
                    onRoad.Add(new Vector2(at.X, at.Y));
                }
                else if (fromRoad > (TerrainContent.RoadWidth / 2) + TerrainContent.VergeWidth + 2f && TerrainContent.DistanceToPath(new Vector2(x, z), oldRoad) < (TerrainContent.RoadWidth / 2) - 1f)
                {
                    onOldRoadOnly.Add(new Vector2(at.X, at.Y));
                }
            }
        }
        Assert.True(onRoad.Count > 100 && onOldRoadOnly.Count > 100, $"the opening view shows {onRoad.Count} points of level 2's road and {onOldRoadOnly.Count} of level 1's alone: too few to tell");

        using var shot = new Screenshot(picture);
        static bool Reddish(Vector3 colour) => colour.X > colour.Y;
        int roadShown = onRoad.Count(p => Reddish(shot.AtScreenPoint(p)));
        int grassShown = onOldRoadOnly.Count(p => !Reddish(shot.AtScreenPoint(p)));
        Assert.True(roadShown >= onRoad.Count * (1 - MostHidden), $"{roadShown} of {onRoad.Count} points of level 2's road show road in {picture}");
        Assert.True(grassShown >= onOldRoadOnly.Count * (1 - MostHidden), $"{grassShown} of {onOldRoadOnly.Count} points where only level 1's road ran show grass in {picture}");
        passed = true;
    }

    public void Dispose()
    {
        if (passed)
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
