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

    /// <summary>The plain battle the curve holds at each of its crowd sizes.</summary>
    public const string CurveScriptName = "bench-curve.txt";

    /// <summary>The zooms each size of the curve is measured at: the close view, the middle and the widest.</summary>
    public static readonly float[] CurveZooms = { 1f, 0.5f, 0f };

    /// <summary>Frames in a row that must build nothing after the zoom changes before a row of the curve is measured.</summary>
    private const int ZoomSettleFrames = 60;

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
        var script = options.Script ?? Path.Combine(AppContext.BaseDirectory, options.BenchCrowd is null ? DefaultScriptName : CurveScriptName);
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
        var lens = world.MainCamera?.SceneObject.GetComponent<CamZoom>();
        if (options.BenchCrowd is { } crowdSize)
        {
            return RunCurve(options, game, window, lens, crowdSize, startUp);
        }
        if (options.BenchZoom is { } zoom && lens is not null)
        {
            lens.SetZoom(zoom);
        }
        // The script leaves a battle whose waves would swell until they overrun the castle, building all the
        // way: held at its crowd, it is played on (as fast) until its pools and the renderer's meshes hold it.
        var crowd = new HeldCrowd(game);
        var warmUp = WarmUp(options, world, window, crowd.Refill, () => { });
        int replacedBefore = crowd.Replaced;
        if (Measure(options, world, window, crowd.Refill, () => { }) is not { } measured)
        {
            return NoFrames();
        }
        Console.WriteLine(
            $"bench: {measured.Frames.Frames} frames at {world.Screen.Width}x{world.Screen.Height}: median {measured.Frames.MedianMilliseconds:0.0} ms ({measured.Frames.FramesPerSecond:0} fps), p99 {measured.Frames.P99Milliseconds:0.0} ms; " +
            $"scene up to {measured.Parts} parts, {measured.Sprites} sprites, {world.ObjectCount} objects; draw calls {measured.AverageDrawCalls:0} average, {measured.MostDrawCalls} most; " +
            $"raw draw median {measured.Raw.MedianMilliseconds:0.0} ms, p99 {measured.Raw.P99Milliseconds:0.0} ms; " +
            $"shadows redrawn every {window.Renderer.Lighting.ShadowUpdateInterval} frames; {measured.BytesPerFrame:0} bytes allocated per frame ({measured.DrawBytesPerFrame:0} of them drawing), {measured.Collections} collections; " +
            $"{crowd.Count} enemies held ({crowd.Replaced - replacedBefore} replaced while measured), played on {warmUp.Text} of game time after the script until the pools and meshes held, {measured.Built} instances and meshes built while measured");
        Console.WriteLine(BenchReport.Format(measured.Figures(string.Empty).Concat(new[]
        {
            ("startup_ms", startUp), ("peak_mb", ProcessFigures.PeakResidentMegabytes()),
            ("warmup_s", warmUp.Seconds), ("warmup_settled", warmUp.Settled ? 1.0 : 0.0),
        }).ToArray()));
        return 0;
    }

    /// <summary>
    /// One size of the curve: the plain battle the script left, held at <paramref name="size"/> live enemies spread
    /// along the road, played on until it has settled, then measured at each of <see cref="CurveZooms"/> in turn.
    /// </summary>
    private static int RunCurve(CommandLine options, Game game, GameWindow window, CamZoom? lens, int size, double startUp)
    {
        var world = game.World;
        var crowd = new RoadCrowd(game, size, new GameRandom(0xBE7C4));
        var warmUp = WarmUp(options, world, window, crowd.Refill, crowd.PlaceNewcomers);
        var figures = new List<(string, double)>
        {
            ("startup_ms", startUp), ("warmup_s", warmUp.Seconds), ("warmup_settled", warmUp.Settled ? 1 : 0),
        };
        for (int z = 0; z < CurveZooms.Length; z++)
        {
            lens?.SetZoom(CurveZooms[z]);
            SettleAtZoom(options, world, window, crowd);
            if (Measure(options, world, window, crowd.Refill, crowd.PlaceNewcomers) is not { } measured || world.MainCamera is not { } camera)
            {
                return NoFrames();
            }
            var view = CameraView.Of(camera, new Vector2(world.Screen.Width, world.Screen.Height));
            int inPicture = crowd.CountWhere(p => InPicture(view, p));
            string suffix = "_z" + z;
            figures.AddRange(measured.Figures(suffix));
            figures.Add(("in_picture" + suffix, inPicture));
            figures.Add(("resident_mb" + suffix, ProcessFigures.ResidentMegabytes(Environment.ProcessId) ?? double.NaN));
            figures.Add(("peak_mb" + suffix, ProcessFigures.PeakResidentMegabytes()));
            // How much of the memory is the game's own objects, the rest being the GL driver's and the runtime's.
            figures.Add(("managed_mb" + suffix, GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0)));
            Console.Error.WriteLine(FormattableString.Invariant(
                $"bench: {size} enemies at zoom {CurveZooms[z]:0.##} ({inPicture} in the picture): median {measured.Frames.MedianMilliseconds:0.0} ms, p99 {measured.Frames.P99Milliseconds:0.0} ms, raw {measured.Raw.MedianMilliseconds:0.0} ms, walk {measured.QueueMilliseconds:0.0} ms, cull and upload {measured.PrepareMilliseconds:0.0} ms, {measured.Parts} parts, {measured.Sprites} sprites, {measured.MostDrawCalls} draw calls, {measured.BytesPerFrame:0} B a frame"));
        }
        figures.Add(("peak_mb", ProcessFigures.PeakResidentMegabytes()));
        Console.WriteLine(BenchReport.Format(figures.ToArray()));
        return 0;
    }

    /// <summary>
    /// At a new zoom the picture holds other parts and sprites: frames are played until the renderer has fitted
    /// its meshes and buffers to them, <see cref="ZoomSettleFrames"/> in a row building nothing (at most ten times that).
    /// </summary>
    private static void SettleAtZoom(CommandLine options, World world, GameWindow window, RoadCrowd crowd)
    {
        var pacer = new StepPacer();
        int built = Built(world, window), quiet = 0;
        for (int frame = 0; quiet < ZoomSettleFrames && frame < ZoomSettleFrames * 10; frame++, quiet++)
        {
            crowd.Refill();
            if (!WindowRun.PlayFrame(world, window, null, pacer, options.Speed, world.Options.DataDirectory))
            {
                return;
            }
            crowd.PlaceNewcomers();
            if (Built(world, window) != built)
            {
                built = Built(world, window);
                quiet = 0;
            }
        }
    }

    private static int NoFrames()
    {
        Console.Error.WriteLine("gearhold: bench: the window closed before any frame was measured");
        return 1;
    }

    /// <summary>Plays the held battle on (fast) until neither its pools nor the renderer's meshes have built anything for a while.</summary>
    private static BattleWarmUp WarmUp(CommandLine options, World world, GameWindow window, Action beforeFrame, Action afterFrame)
    {
        var pacer = new StepPacer();
        return BattleWarmUp.Play(world, () =>
        {
            beforeFrame();
            bool goOn = !Raylib.WindowShouldClose() && !world.QuitRequested
                && WindowRun.PlayFrame(world, window, null, pacer, SetupSpeed * options.Speed, world.Options.DataDirectory);
            afterFrame();
            return goOn;
        }, () => Built(world, window), 0, QuietSeconds, MostWarmUpSeconds);
    }

    private static int Built(World world, GameWindow window) => world.ReusableInstancesBuilt + window.Renderer.MeshesMade;

    /// <summary>
    /// Times the frames of the whole loop and as many raw redraws, taking turns a block at a time, with
    /// <paramref name="beforeFrame"/> and <paramref name="afterFrame"/> keeping the crowd around each frame.
    /// </summary>
    private static FrameMeasurement? Measure(CommandLine options, World world, GameWindow window, Action beforeFrame, Action afterFrame)
    {
        var times = new double[options.BenchFrames];
        var rawTimes = new double[options.BenchFrames];
        var queueTimes = new double[options.BenchFrames];
        var prepareTimes = new double[options.BenchFrames];
        int parts = 0, sprites = 0, maxDrawCalls = 0, measured = 0;
        long drawCalls = 0, drawAllocated = 0;
        var pacer = new StepPacer();
        int collections = GC.CollectionCount(0);
        int builtBefore = Built(world, window);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (; measured < times.Length && !Raylib.WindowShouldClose() && !world.QuitRequested; measured++)
        {
            if (measured > 0 && measured % Block == 0 && world.MainCamera is { } blockCamera)
            {
                RawDraws(window, blockCamera, world, rawTimes.AsSpan(measured - Block, Block));
            }
            beforeFrame();
            long start = Stopwatch.GetTimestamp();
            WindowRun.PlayFrame(world, window, null, pacer, options.Speed, world.Options.DataDirectory);
            times[measured] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            afterFrame();
            var stats = window.Renderer.LastFrame;
            queueTimes[measured] = window.LastQueueMilliseconds;
            prepareTimes[measured] = stats.PrepareMilliseconds;
            parts = Math.Max(parts, stats.Parts);
            sprites = Math.Max(sprites, stats.Sprites);
            maxDrawCalls = Math.Max(maxDrawCalls, stats.DrawCalls);
            drawCalls += stats.DrawCalls;
            drawAllocated += window.LastDrawAllocatedBytes;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;
        int built = Built(world, window) - builtBefore;
        if (measured == 0 || world.MainCamera is not { } camera)
        {
            return null;
        }
        int lastBlock = measured - ((measured - 1) / Block * Block);
        RawDraws(window, camera, world, rawTimes.AsSpan(measured - lastBlock, lastBlock));
        return new FrameMeasurement(
            FrameTimes.Of(times.AsSpan(0, measured).ToArray()), FrameTimes.Of(rawTimes.AsSpan(0, measured).ToArray()),
            FrameTimes.Of(queueTimes.AsSpan(0, measured).ToArray()).MedianMilliseconds, FrameTimes.Of(prepareTimes.AsSpan(0, measured).ToArray()).MedianMilliseconds,
            parts, sprites, maxDrawCalls, drawCalls / (double)measured, allocated / (double)measured, drawAllocated / (double)measured, collections, built);
    }

    /// <summary>Whether a point is inside the camera's picture.</summary>
    private static bool InPicture(in CameraMatrices view, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), view.ViewProjection);
        return clip.W > 0f && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W;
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
