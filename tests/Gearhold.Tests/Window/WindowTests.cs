using System.Numerics;
using Gearhold.Desktop.Bench;
using Gearhold.Desktop.Bridge;
using Gearhold.Desktop.Startup;
using Gearhold.Platform;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Window;

/// <summary>
/// The real executable in a real window: the window tour script plays the title screen, the level map
/// and a level and takes screenshots, which must show the UI in the colours the game gives it and the
/// 3D scene under it. The pictures stay in the test output folder when a check fails.
/// </summary>
public sealed class WindowTests : IClassFixture<TestDisplay>, IDisposable
{
    /// <summary>The middle of a heart of the row, well inside its outline.</summary>
    private static readonly Vector2 HeartMiddle = new(0.5f, 0.5f);

    private readonly TestDisplay display;
    private readonly string folder = Path.Combine(AppContext.BaseDirectory, "window-captures", Guid.NewGuid().ToString("N"));
    private bool passed;

    public WindowTests(TestDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void Screenshots_show_the_ui_in_its_colours_over_the_lit_scene()
    {
        var run = RunWindowed(File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-tour.txt")));
        Assert.True(run.ExitCode == 0, run.Describe());

        // The same script headless tells where each widget is and what colour it has.
        using var driver = new GameDriver(seed: 1);
        driver.Run("wait 1.5");
        using (var title = new Screenshot(Capture("title.png")))
        {
            Assert.True(title.DistinctColours() > 50, $"{title.Path} is nearly one colour");
            AssertWidgetColour(title, driver, "NewGameButton", new Vector2(0.1f, 0.5f));
        }

        driver.Run("press NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 1");
        using (var map = new Screenshot(Capture("map.png")))
        {
            Assert.True(map.DistinctColours() > 50, $"{map.Path} is nearly one colour");
            AssertWidgetColour(map, driver, "mapSheet", new Vector2(0.5f, 0.5f));
        }

        driver.Run("press Level1\nwait 3");
        using (var level = new Screenshot(Capture("level.png")))
        {
            // The level opens over its first building spot: its stone plinth stands out from the grass.
            var camera = driver.World.MainCamera!;
            var spot = driver.World.FindAllWithTag("Empty")[0];
            var onSpot = camera.WorldToScreenPoint(spot.GetComponentInChildren<Collider>()!.WorldCenter);
            var ground = camera.WorldToScreenPoint(spot.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, -14f));
            var difference = Vector3.Distance(level.AtScreenPoint(new Vector2(onSpot.X, onSpot.Y)), level.AtScreenPoint(new Vector2(ground.X, ground.Y)));
            Assert.True(difference > 30f, $"{level.Path}: the building spot at ({onSpot.X:0}, {onSpot.Y:0}) looks like the ground beside it");
        }
        passed = true;
    }

    [Fact]
    public void Boosters_their_effects_the_aircraft_and_their_panels_show_in_the_window()
    {
        // Fast-forwarded: the bar takes half a minute of game time to fill, and the window plays the same game at any speed.
        var run = RunWindowed(File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-boosters.txt")), "--speed", "4");
        Assert.True(run.ExitCode == 0, run.Describe());

        using var driver = new GameDriver(seed: 1);
        var script = File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), "window-boosters.txt"));
        driver.Run(script[..script.IndexOf("screenshot boosters-upgrade-panel", StringComparison.Ordinal)]);
        using (var panel = new Screenshot(Capture("boosters-upgrade-panel.png")))
        {
            AssertWidgetColour(panel, driver, "panelUp", new Vector2(0.03f, 0.5f));
            AssertWidgetColour(panel, driver, "buttonUpLife", new Vector2(0.04f, 0.5f));
        }
        driver.Run("press closeButton\nwait 0.8\npress Level1\nwait 1\ntouch-tag Castle 0\nwait 0.6");
        using (var cityHall = new Screenshot(Capture("boosters-city-hall.png")))
        {
            AssertWidgetColour(cityHall, driver, "MesagePanel", new Vector2(0.03f, 0.5f));
            AssertWidgetColour(cityHall, driver, "buttonUp", new Vector2(0.04f, 0.5f));
            // The hearts lie under the panel's dimming with the gold counter: darkened by it, never bright over it.
            var dimming = driver.Component<UiImage>("grayPanel");
            AssertWidgetColour(cityHall, driver, Gearhold.Scenario.HeartName, HeartMiddle, 1f - (dimming.Color.ToFloats().W * dimming.Sprite!.Color.ToFloats().W));
        }
        driver.Run("press OffPanelMessage\nwait-until boosterBar.point.state == ready 180\nwait 1");
        using var bar = new Screenshot(Capture("boosters-bar.png"));
        AssertWidgetColour(bar, driver, Gearhold.Scenario.HeartName, HeartMiddle);
        foreach (var button in new[] { "boosterFog", "boosterFlash", "boosterFrozen", "boosterPoint" })
        {
            AssertWidgetColour(bar, driver, button, new Vector2(0.06f, 0.5f));
        }

        // Each effect changes the picture where it was placed, against the same spot before it: all of them go
        // down within the picture the castle's touch brought up, so the camera stays where it was for the bar.
        var camera = driver.World.MainCamera!;
        foreach (var (file, at) in new[] { ("boosters-fog.png", new Vector3(68f, 0f, 48f)), ("boosters-ice.png", new Vector3(114f, 0f, 44f)), ("boosters-lightning.png", new Vector3(80f, 0f, 38f)), ("boosters-turret.png", new Vector3(102f, 0f, 54f)) })
        {
            using var shot = new Screenshot(Capture(file));
            var point = camera.WorldToScreenPoint(at + new Vector3(0f, 1f, 0f));
            var before = bar.AtScreenPoint(new Vector2(point.X, point.Y));
            var after = shot.AtScreenPoint(new Vector2(point.X, point.Y));
            Assert.True(Vector3.Distance(before, after) > 40f, $"{shot.Path}: at ({point.X:0}, {point.Y:0}) the ground is {after}, as it was before ({before})");
        }
        // The aircraft's target lies away from the castle: the touch pans the camera there first.
        driver.Run(script[script.IndexOf("screenshot boosters-bar.png", StringComparison.Ordinal)..script.IndexOf("screenshot boosters-aircraft.png", StringComparison.Ordinal)]);
        using (var aircraft = new Screenshot(Capture("boosters-aircraft.png")))
        {
            // The ring's band lies at 0.38 of its 34-unit width from the centre of the fire.
            var target = camera.WorldToScreenPoint(new Vector3(-40f, 0.5f, -30f) + new Vector3(0.38f * 34f, 0f, 0f));
            var ring = aircraft.AtScreenPoint(new Vector2(target.X, target.Y));
            Assert.True(ring.X > ring.Y + 40f, $"{aircraft.Path}: no orange fire ring around the target at ({target.X:0}, {target.Y:0}): {ring}");
        }
        passed = true;
    }

    /// <summary>
    /// The window tour: every level at its start, a battle with the four tower kinds firing and wrecks burning,
    /// the build and upgrade menus, the exit panel, and the end of a level lost under its advert and won. Each
    /// picture is looked at for what a broken draw leaves: too few colours, or one colour over most of it.
    /// (The boosters, the aircraft and their panels are pictured by the booster test above, the title, help
    /// and map by the first one.)
    /// </summary>
    [Fact]
    public async Task The_tour_pictures_every_level_the_battle_and_the_panels_and_none_is_blank()
    {
        var runs = new List<Task<GameProcess.Result>>
        {
            Task.Run(() => RunWindowedAs("battle", "data-battle", Scenario("window-battle.txt"), "--speed", "4")),
            Task.Run(() => RunWindowedAs("ends", "data-ends", Scenario("window-ends.txt"), "--speed", "10")),
        };
        var pictures = new List<string>
        {
            "battle-build-menu.png", "battle-upgrade-panel.png", "battle-firing-1.png", "battle-firing-2.png", "battle-firing-3.png",
            "battle-firing-4.png", "battle-firing-5.png", "battle-firing-6.png", "battle-firing-7.png", "battle-firing-8.png",
            "battle-exit-panel.png", "end-advert.png", "end-lost.png", "end-won.png",
        };
        for (int level = 1; level <= 10; level++)
        {
            int n = level;
            runs.Add(Task.Run(() => RunWindowedAs($"level{n}", $"data-level{n}", $"pref numScene 10\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.8\npress Level{n}\nwait 2\nexpect level == {n}\nscreenshot level{n}-start.png\nquit\n")));
            pictures.Add($"level{n}-start.png");
        }
        foreach (var run in await Task.WhenAll(runs))
        {
            Assert.True(run.ExitCode == 0, run.Describe());
        }
        foreach (var name in pictures)
        {
            using var shot = new Screenshot(Capture(name));
            Assert.True(shot.DistinctColours() > 50, $"{shot.Path} is nearly one colour");
            Assert.True(shot.CommonestColourShare() < 0.85f, $"{shot.Path} is mostly one colour ({shot.CommonestColourShare():P0})");
        }
        passed = true;
    }

    private static string Scenario(string name) => File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("scenarios"), name));

    [Fact]
    public void The_settings_panel_at_two_ui_scales_and_the_range_preview_show_in_the_window()
    {
        const string toMap = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\n";
        const string settings = "press ButtonSettings\nwait 0.3\n";
        const string grown = "press buttonPalette\npress uiScaleUp\npress uiScaleUp\nwait 0.3\n";
        const string back = "press uiScaleDown\npress uiScaleDown\npress settingsClose\npress Level1\nwait 1\ntouch-tag Empty 0\nwait 0.6\nhover-over buttonRifle\n";
        var run = RunWindowed(toMap + settings + "screenshot settings.png\n" + grown + "screenshot settings-150.png\n" + back + "screenshot range.png\nquit\n");
        Assert.True(run.ExitCode == 0, run.Describe());

        using var driver = new GameDriver(seed: 1);
        driver.Run(toMap + settings);
        using (var shot = new Screenshot(Capture("settings.png")))
        {
            AssertWidgetColour(shot, driver, "settingsBoard", new Vector2(0.03f, 0.5f));
            AssertWidgetColour(shot, driver, "uiScaleUp", new Vector2(0.15f, 0.15f));
        }
        driver.Run(grown);
        using (var shot = new Screenshot(Capture("settings-150.png")))
        {
            // Grown as far as the board fits: its edge is drawn where the scaled layout puts it.
            Assert.True(driver.Component<Widget>("settingsBoard").CanvasRect.Size.X > 1040f);
            AssertWidgetColour(shot, driver, "settingsBoard", new Vector2(0.01f, 0.5f));
            AssertWidgetColour(shot, driver, "buttonPalette", new Vector2(0.04f, 0.5f));
        }
        driver.Run(back);
        using (var shot = new Screenshot(Capture("range.png")))
        {
            // The rifle's range ring around the spot: a white line over the grass somewhere on its circle.
            var camera = driver.World.MainCamera!;
            float radius = TowerKinds.Rifle.Balance.Range;
            var onRing = Enumerable.Range(0, 36)
                .Select(i => camera.WorldToScreenPoint(ScreenTouch.posTransform + new Vector3(MathF.Cos(i * MathF.Tau / 36f) * radius, 0f, MathF.Sin(i * MathF.Tau / 36f) * radius)))
                .Where(p => p.X >= 2f && p.Y >= 2f && p.X < shot.Width - 2f && p.Y < shot.Height - 2f && driver.World.Ui.HitTest(new Vector2(p.X, p.Y)) is null)
                .Select(p => Enumerable.Range(-2, 5).Select(d => shot.AtScreenPoint(new Vector2(p.X + d, p.Y))).Max(c => MathF.Min(c.X, MathF.Min(c.Y, c.Z))))
                .ToList();
            Assert.True(onRing.Count > 3 && onRing.Count(least => least > 170f) > onRing.Count / 2, $"{shot.Path}: the ring is not drawn ({string.Join(", ", onRing.Select(v => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture)))})");
        }
        passed = true;
    }

    [Fact]
    public void F12_saves_a_screenshot_in_the_data_folder_and_says_where()
    {
        var run = RunWindowed("wait 1\nkey F12\nwait 0.2\nquit\n");
        Assert.True(run.ExitCode == 0, run.Describe());
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(folder, "data"), "*.png"));
        Assert.Contains($"screenshot saved to {saved}", run.Error, StringComparison.Ordinal);
        using var shot = new Screenshot(saved);
        Assert.True(shot.DistinctColours() > 50, $"{saved} is nearly one colour");
        passed = true;
    }

    [Fact]
    public void The_bench_command_reports_frame_times_and_the_scene_it_drew()
    {
        var script = Path.Combine(folder, "bench.txt");
        File.WriteAllText(script, "wait 1\npress NewGameButton\nwait 1\npress Level1\nwait 1\n");
        var run = RunWindowed(null, "bench", "--part", "frame", "--frames", "20", "--script", script);
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Matches(@"bench: 20 frames at 1280x720: median [0-9.]+ ms \([0-9]+ fps\), p99 [0-9.]+ ms; scene up to [1-9][0-9]* parts", run.Output);
        Assert.Matches(@"bench-result median_ms=[0-9.]+ p99_ms=[0-9.]+ raw_median_ms=[0-9.]+ .*startup_ms=[0-9.]+ peak_mb=[0-9.]+", run.Output);
        passed = true;
    }

    /// <summary>
    /// Two towers firing on level 1's first waves: once the battle has been drawn for a while (its pictures painted,
    /// its chunks and text layouts made) and is then paused, so that nothing new comes into it, drawing its frames
    /// allocates nothing, though the whole scene is walked, culled, merged and uploaded again every frame.
    /// </summary>
    [Fact]
    public void Drawing_a_battle_allocates_nothing_after_it_has_warmed_up()
    {
        var script = Path.Combine(folder, "battle.txt");
        File.WriteAllText(script, "wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.6\npress Level1\nwait 0.1\n"
            + "touch-tag Empty 0\npress buttonRifle\nwait 1.1\ntouch-tag Empty 0\npress buttonRifle\nwait 30\nkey Space\n");
        var run = RunWindowed(null, "bench", "--part", "frame", "--frames", "300", "--script", script);
        Assert.True(run.ExitCode == 0, run.Describe());
        var drawn = System.Text.RegularExpressions.Regex.Match(run.Output, @"draw_bytes_per_frame=([0-9.]+)");
        Assert.True(drawn.Success, run.Describe());
        Assert.True(drawn.Groups[1].Value == "0", $"drawing allocated {drawn.Groups[1].Value} bytes a frame: {run.Output}");
        passed = true;
    }

    /// <summary>
    /// The bench's own battle on level 10, held at its crowd: enemies come from the gate, drive, burn and go while
    /// it is measured, the castle's guns fire. Once the bench has played on until the pools and chunks hold the
    /// battle, a whole frame (input, game, drawing) allocates nothing; a vehicle built as a spare used to allocate
    /// at its first start, the gold counter at each new number, and a growing battle built spares mid-measure.
    /// </summary>
    [Fact]
    public void A_steady_battle_allocates_nothing_in_its_whole_frame()
    {
        var run = RunWindowed(null, "bench", "--part", "frame", "--frames", "200");
        Assert.True(run.ExitCode == 0, run.Describe());
        var figures = BenchReport.Parse(run.Output);
        Assert.True(figures is not null, run.Describe());
        Assert.True(figures["warmup_settled"] == 1, $"the pools still grew: {run.Output}");
        Assert.True(figures["bytes_per_frame"] == 0, $"a whole frame allocated {figures["bytes_per_frame"]} bytes: {run.Output}");
        passed = true;
    }

    /// <summary>
    /// One size of the bench's curve: the plain battle held at 300 enemies along the whole road, measured at the close,
    /// middle and widest zoom. The widest shows the whole crowd, and however many parts and sprites that is, they take
    /// a few calls: each shape, picture and level of detail one call (per two thousand or so), the sprites one.
    /// </summary>
    [Fact]
    public void A_curve_row_holds_its_crowd_and_draws_it_in_few_calls_at_every_zoom()
    {
        var run = RunWindowed(null, "bench", "--part", "frame", "--frames", "20", "--crowd", "300");
        Assert.True(run.ExitCode == 0, run.Describe());
        var figures = BenchReport.Parse(run.Output);
        Assert.True(figures is not null, run.Describe());
        Assert.True(figures["in_picture_z2"] >= 250, $"the widest view shows only {figures["in_picture_z2"]} of 300 enemies: {run.Output}");
        Assert.True(figures["in_picture_z0"] < figures["in_picture_z2"], $"the close view shows as many as the widest: {run.Output}");
        for (int zoom = 0; zoom < FrameBench.CurveZooms.Length; zoom++)
        {
            Assert.True(figures[$"draw_calls_max_z{zoom}"] <= 100, $"zoom {zoom} took {figures[$"draw_calls_max_z{zoom}"]} draw calls: {run.Output}");
        }
        passed = true;
    }

    [Fact]
    public void The_bench_battle_plays_headless_and_fills_the_road()
    {
        using var driver = new GameDriver(seed: 1);
        driver.Run(File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("src"), "Gearhold.Desktop", FrameBench.DefaultScriptName)));
        var dump = driver.Dump();
        Assert.Equal(10, (int)dump["level"]!);
        Assert.Equal(5, dump["towers"]!.AsArray().Count);
        Assert.True(dump["enemies"]!.AsArray().Count >= 20, $"only {dump["enemies"]!.AsArray().Count} enemies on the road");
        passed = true;
    }

    /// <summary>
    /// Screenshots, a key, a drag, a held pan key, the zoom by script, wheel and keys, a tap and a drag on the minimap,
    /// and the exit panel's freeze along the way: however many frames the window draws a second and however fast it
    /// plays, the dumps are the headless ones, byte for byte.
    /// </summary>
    [Theory]
    [InlineData("1", null, false)]
    [InlineData("4", null, false)]
    [InlineData("6", null, false)]
    [InlineData("10", null, false)]
    [InlineData("6", "8", false)]
    [InlineData("10", "4", false)]
    [InlineData("1", null, true)]
    [InlineData("4", "10", true)]
    public void A_script_in_a_window_plays_the_same_game_as_headless_at_any_speed_and_frame_rate(string speed, string? frameCap, bool fastForward)
    {
        // The player's own fast-forward, Tab twice for 3x, on top of the command line's speed.
        string keys = fastForward ? "key Tab\nkey Tab\n" : string.Empty;
        string script = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\n" + keys + "screenshot level.png\n"
            + "touch-tag Empty 0\nwait 0.5\npress buttonRifle\nscreenshot built.png\nwait 2.5\ndump\n"
            + "zoom 0.3\nwheel 900 400 2\nwait 0.4\nkey Minus\nwait 0.4\ndrag 700 300 600 400 0.4\nkey-hold D 0.4\nscreenshot zoomed.png\n"
            + "tap 1176 88\ndrag 1120 60 1230 140 0.3\nkey Plus\nwait 0.4\ndump\ndrag 700 300 600 400 0.4\nkey-hold D 0.4\n"
            + "key Escape\nwait 1\ndump\nkey Escape\nscreenshot back.png\nwait 2.66\ndump\nquit\n";
        var windowed = Path.Combine(folder, "windowed.jsonl");
        var args = new List<string> { "--speed", speed, "--out", windowed };
        if (frameCap is not null)
        {
            args.AddRange(new[] { "--fps", frameCap });
        }
        var run = RunWindowed(script, args.ToArray());
        Assert.True(run.ExitCode == 0, run.Describe());
        var path = Path.Combine(folder, "script.txt");
        var headless = Path.Combine(folder, "headless.jsonl");
        var plain = GameProcess.Run("--headless", "--seed", "1", "--data-dir", Path.Combine(folder, "data-headless"), "--script", path, "--out", headless);
        Assert.True(plain.ExitCode == 0, plain.Describe());
        Assert.Equal(4, File.ReadAllLines(headless).Length);
        Assert.Equal(File.ReadAllText(headless), File.ReadAllText(windowed));
        passed = true;
    }

    [Fact]
    public void A_session_recorded_in_a_window_plays_back_headless_to_the_same_dump()
    {
        const string script = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nkey Tab\ntouch-tag Empty 0\nwait 0.5\n"
            + "press buttonRifle\ndrag 700 300 600 420 0.4\nkey-hold W 0.3\nkey Space\nwait 1\nkey Space\nwait 6\ndump\nquit\n";
        var windowed = Path.Combine(folder, "windowed.jsonl");
        var recorded = Path.Combine(folder, "recorded.txt");
        var run = RunWindowed(script, "--speed", "4", "--out", windowed, "--record", recorded);
        Assert.True(run.ExitCode == 0, run.Describe());

        var replay = Path.Combine(folder, "replay.txt");
        File.WriteAllText(replay, File.ReadAllText(recorded) + "dump\n");
        var headless = Path.Combine(folder, "headless.jsonl");
        var plain = GameProcess.Run("--headless", "--seed", "1", "--data-dir", Path.Combine(folder, "data-headless"), "--script", replay, "--out", headless);
        Assert.True(plain.ExitCode == 0, plain.Describe());
        Assert.Equal(File.ReadAllText(windowed), File.ReadAllText(headless));
        passed = true;
    }

    [Theory]
    [InlineData("--out", 1)]
    [InlineData("--record", 0)]
    public void A_full_disk_for_an_output_is_told_in_one_line_in_the_window_too(string option, int code)
    {
        var run = RunWindowed("wait 1\ndump\npress NewGameButton\nwait 1\ndump\nquit\n", option, "/dev/full");
        Assert.True(run.ExitCode == code, run.Describe());
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("/dev/full cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        passed = true;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_game_says_how_to_run_and_exits_2(string? deadOrNoDisplay)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = deadOrNoDisplay, ["WAYLAND_DISPLAY"] = null };
        var run = GameProcess.Run(environment, TimeSpan.FromMinutes(1), "--data-dir", Path.Combine(folder, "data"));
        Assert.Equal(WindowStartup.NoDisplayExitCode, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        passed = true;
    }

    public void Dispose()
    {
        if (passed)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private GameProcess.Result RunWindowed(string? script, params string[] args) => RunWindowedAs("script", "data", script, args);

    /// <summary>A windowed run with a script file and a data folder of its own, so that runs can go side by side.</summary>
    private GameProcess.Result RunWindowedAs(string scriptName, string dataName, string? script, params string[] args)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Require(), ["WAYLAND_DISPLAY"] = null };
        var all = new List<string> { "--seed", "1", "--data-dir", Path.Combine(folder, dataName) };
        if (script is not null)
        {
            var path = Path.Combine(folder, scriptName + ".txt");
            File.WriteAllText(path, script.Replace("screenshot ", $"screenshot {folder}/", StringComparison.Ordinal));
            all.AddRange(new[] { "--script", path });
        }
        all.AddRange(args);
        return GameProcess.Run(environment, TimeSpan.FromMinutes(3), all.ToArray());
    }

    private string Capture(string name) => Path.Combine(folder, name);

    /// <summary>
    /// The pixel at a point of the widget's rectangle (0..1 from its bottom-left) has the widget's own colour,
    /// darkened to <paramref name="shade"/> of it where a dimming panel lies over the widget.
    /// </summary>
    private static void AssertWidgetColour(Screenshot shot, GameDriver driver, string name, Vector2 where, float shade = 1f)
    {
        var widget = driver.Component<Widget>(name);
        var image = widget.SceneObject.RequireComponent<UiImage>();
        var expected = image.Color.ToFloats() * image.Sprite!.Color.ToFloats() * 255f * shade;
        var canvas = widget.Canvas!;
        var (min, size) = widget.CanvasRect;
        var point = canvas.CanvasToScreen(min + (size * where));
        var actual = shot.AtScreenPoint(point);
        var wanted = new Vector3(expected.X, expected.Y, expected.Z);
        Assert.True(Vector3.Distance(actual, wanted) < 12f, $"{shot.Path}: {name} at ({point.X:0}, {point.Y:0}) is {actual}, not {wanted}");
    }
}
