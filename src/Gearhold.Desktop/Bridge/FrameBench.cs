using System.Diagnostics;
using System.Numerics;
using Gearhold.Desktop.Bench;
using Gearhold.Platform;
using Gearhold.Scenarios;
using Gearhold.Toolkit;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// The window part of the bench: a script builds a busy battle in the window (fast-forwarded), the battle
/// is held at the crowd it has reached and played on until it has settled, then the frame time of the whole
/// loop (input, game, drawing, showing) is measured over a number of frames in real time, and as many frames that only draw the last frame's merged meshes again with the same shader,
/// straight through raylib: the floor a frame is held against. The two take turns in short blocks, so a
/// burst of load from elsewhere on the machine falls on both alike and their ratio stays fair.
/// </summary>
public static class FrameBench
{
    public const string Part = "frame";

    public const string DefaultScriptName = "bench-battle.txt";

    /// <summary>How much faster than real time the setting-up script plays.</summary>
    private const float SetupSpeed = 6f;

    /// <summary>Whole frames measured before the floor takes its turn with as many redraws.</summary>
    private const int Block = 50;

    /// <summary>
    /// Game time for which the battle must have built nothing (no instance, no chunk) before it is measured:
    /// longer than any lull between the builds of a held battle still settling into its flow (the crowd
    /// spreading out from the gate, a heart breaking in the top bar, the castle's guns meeting their first
    /// enemies), the longest of which is some 47 s: the hearts break at about 205 s, the guns' shots need
    /// their spares at about 252 s.
    /// </summary>
    private const double QuietSeconds = 60;

    /// <summary>The longest the battle plays on after the script before it is measured all the same.</summary>
    private const double MostWarmUpSeconds = 240;

    public static int Run(CommandLine options, Game game, GameWindow window)
    {
        var world = game.World;
        var script = options.Script ?? Path.Combine(AppContext.BaseDirectory, DefaultScriptName);
        var runner = new ScenarioRunner(game, ScriptFile.Read(script), TextWriter.Null, new WindowScenarioHost(window.Capture)) { Notes = Console.Error };
        var folder = world.Options.DataDirectory;
        var setupPacer = new StepPacer();
        double startUp = double.NaN;
        while (!runner.Finished && !runner.Quit && !Raylib.WindowShouldClose())
        {
            bool goOn = WindowRun.PlayFrame(world, window, runner, setupPacer, SetupSpeed * options.Speed, folder);
            if (double.IsNaN(startUp))
            {
                startUp = ProcessFigures.MillisecondsSinceStart();
            }
            if (!goOn && !runner.Quit)
            {
                break;
            }
        }
        if (options.BenchZoom is { } zoom && world.MainCamera?.SceneObject.GetComponent<CamZoom>() is { } lens)
        {
            lens.SetZoom(zoom);
        }
        // The script leaves a battle whose waves would swell until they overrun the castle, building all the
        // way: held at its crowd, it is played on (as fast) until its pools and the renderer's chunks hold it.
        var crowd = new HeldCrowd(game);
        int Built() => world.ReusableInstancesBuilt + window.Renderer.ChunksMade;
        var warmUp = BattleWarmUp.Play(world, () =>
        {
            crowd.Refill();
            return !Raylib.WindowShouldClose() && !world.QuitRequested
                && WindowRun.PlayFrame(world, window, null, setupPacer, SetupSpeed * options.Speed, folder);
        }, Built, 0, QuietSeconds, MostWarmUpSeconds);
        var times = new double[options.BenchFrames];
        var rawTimes = new double[options.BenchFrames];
        int parts = 0, sprites = 0, maxDrawCalls = 0, measured = 0;
        long drawCalls = 0, drawAllocated = 0;
        var pacer = new StepPacer();
        int collections = GC.CollectionCount(0);
        int builtBefore = Built();
        int replacedBefore = crowd.Replaced;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (; measured < times.Length && !Raylib.WindowShouldClose() && !world.QuitRequested; measured++)
        {
            if (measured > 0 && measured % Block == 0 && world.MainCamera is { } blockCamera)
            {
                RawDraws(window, blockCamera, world, rawTimes.AsSpan(measured - Block, Block));
            }
            crowd.Refill();
            long start = Stopwatch.GetTimestamp();
            WindowRun.PlayFrame(world, window, null, pacer, options.Speed, folder);
            times[measured] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var stats = window.Renderer.LastFrame;
            parts = Math.Max(parts, stats.Parts);
            sprites = Math.Max(sprites, stats.Sprites);
            maxDrawCalls = Math.Max(maxDrawCalls, stats.DrawCalls);
            drawCalls += stats.DrawCalls;
            drawAllocated += window.LastDrawAllocatedBytes;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;
        int built = Built() - builtBefore;
        if (measured == 0 || world.MainCamera is not { } camera)
        {
            Console.Error.WriteLine("gearhold: bench: the window closed before any frame was measured");
            return 1;
        }
        int lastBlock = measured - ((measured - 1) / Block * Block);
        RawDraws(window, camera, world, rawTimes.AsSpan(measured - lastBlock, lastBlock));
        var result = FrameTimes.Of(times.AsSpan(0, measured).ToArray());
        var raw = FrameTimes.Of(rawTimes.AsSpan(0, measured).ToArray());
        Console.WriteLine(
            $"bench: {result.Frames} frames at {world.Screen.Width}x{world.Screen.Height}: median {result.MedianMilliseconds:0.0} ms ({result.FramesPerSecond:0} fps), p99 {result.P99Milliseconds:0.0} ms; " +
            $"scene up to {parts} parts, {sprites} sprites, {world.ObjectCount} objects; draw calls {drawCalls / (double)measured:0} average, {maxDrawCalls} most; " +
            $"raw draw median {raw.MedianMilliseconds:0.0} ms, p99 {raw.P99Milliseconds:0.0} ms; " +
            $"shadows redrawn every {window.Renderer.Lighting.ShadowUpdateInterval} frames; {allocated / measured} bytes allocated per frame ({drawAllocated / measured} of them drawing), {collections} collections; " +
            $"{crowd.Count} enemies held ({crowd.Replaced - replacedBefore} replaced while measured), played on {warmUp.Text} of game time after the script until the pools and chunks held, {built} instances and chunks built while measured");
        Console.WriteLine(BenchReport.Format(
            ("median_ms", result.MedianMilliseconds), ("p99_ms", result.P99Milliseconds),
            ("raw_median_ms", raw.MedianMilliseconds), ("raw_p99_ms", raw.P99Milliseconds),
            ("draw_calls_max", maxDrawCalls), ("bytes_per_frame", allocated / (double)measured), ("draw_bytes_per_frame", drawAllocated / (double)measured),
            ("startup_ms", startUp), ("peak_mb", ProcessFigures.PeakResidentMegabytes()),
            ("warmup_s", warmUp.Seconds), ("warmup_settled", warmUp.Settled ? 1 : 0), ("built_while_measured", built)));
        return 0;
    }

    /// <summary>Times drawing the last frame's meshes again, and nothing else, once for each slot of <paramref name="times"/>.</summary>
    private static void RawDraws(GameWindow window, Camera camera, World world, Span<double> times)
    {
        var view = CameraView.Of(camera, new Vector2(world.Screen.Width, world.Screen.Height));
        var background = ColorConversion.ToRaylib(camera.Background.ToFloats());
        for (int i = 0; i < times.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            window.Renderer.RedrawLast(view);
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
