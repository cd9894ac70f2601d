using System.Diagnostics;
using Gearhold.Platform;
using Gearhold.Scenarios;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// The bench command: a script builds a busy battle in the window (fast-forwarded), then the frame time
/// of the whole loop (input, game, drawing, showing) is measured over a number of frames in real time.
/// </summary>
public static class FrameBench
{
    public const string DefaultScriptName = "bench-battle.txt";

    /// <summary>How much faster than real time the setting-up script plays.</summary>
    private const float SetupSpeed = 6f;

    public static int Run(CommandLine options, Game game, GameWindow window)
    {
        var world = game.World;
        var script = options.Script ?? Path.Combine(AppContext.BaseDirectory, DefaultScriptName);
        var runner = new ScenarioRunner(game, ScriptFile.Read(script), TextWriter.Null, new WindowScenarioHost(window.Capture)) { Notes = Console.Error };
        string folder = options.DataDirectory ?? PreferencesStore.DefaultDirectory();
        var setupPacer = new StepPacer();
        while (!runner.Finished && !runner.Quit && !Raylib.WindowShouldClose())
        {
            if (!WindowRun.PlayFrame(world, window, runner, setupPacer, SetupSpeed * options.Speed, folder) && !runner.Quit)
            {
                break;
            }
        }
        var times = new double[options.BenchFrames];
        int parts = 0, sprites = 0, maxDrawCalls = 0, measured = 0;
        long drawCalls = 0;
        var pacer = new StepPacer();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (; measured < times.Length && !Raylib.WindowShouldClose() && !world.QuitRequested; measured++)
        {
            long start = Stopwatch.GetTimestamp();
            WindowRun.PlayFrame(world, window, null, pacer, options.Speed, folder);
            times[measured] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var stats = window.Renderer.LastFrame;
            parts = Math.Max(parts, stats.Parts);
            sprites = Math.Max(sprites, stats.Sprites);
            maxDrawCalls = Math.Max(maxDrawCalls, stats.DrawCalls);
            drawCalls += stats.DrawCalls;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (measured == 0)
        {
            Console.Error.WriteLine("gearhold: bench: the window closed before any frame was measured");
            return 1;
        }
        var result = FrameTimes.Of(times.AsSpan(0, measured).ToArray());
        Console.WriteLine(
            $"bench: {result.Frames} frames at {world.Screen.Width}x{world.Screen.Height}: median {result.MedianMilliseconds:0.0} ms ({result.FramesPerSecond:0} fps), p99 {result.P99Milliseconds:0.0} ms; " +
            $"scene up to {parts} parts, {sprites} sprites, {world.ObjectCount} objects; draw calls {drawCalls / (double)measured:0} average, {maxDrawCalls} most; " +
            $"shadows redrawn every {window.Renderer.Lighting.ShadowUpdateInterval} frames; {allocated / measured} bytes allocated per frame");
        return 0;
    }
}
