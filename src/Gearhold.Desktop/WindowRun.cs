using Gearhold.Content;
using Gearhold.Desktop.Audio;
using Gearhold.Desktop.Bridge;
using Gearhold.Desktop.Startup;
using Gearhold.Platform;
using Gearhold.Scenarios;
using Raylib_cs;

namespace Gearhold.Desktop;

/// <summary>Runs the game in a window, optionally played by a script, until the player closes it or the game quits.</summary>
public static class WindowRun
{
    public static int Run(CommandLine options, LaunchFiles files, Game game, Action<Game> rewound)
    {
        NativeHeapLimits.Apply();
        // The sound device is opened before the window, so that every sound is made while the window opens and
        // none is made (and heard late) the first time it plays. Without a device nothing is heard and nothing is
        // made: the clips' samples are some 20 MB. Its notice waits for the window, so that a run with no display
        // is told only what it lacks most.
        var audioNotice = new StringWriter();
        var audio = AudioOutput.Open(audioNotice);
        if (audio.IsAvailable)
        {
            _ = Task.Run(GameSounds.Warm);
        }
        var quality = new RenderQuality();
        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Msaa4x = false,
            // Frame times are only worth measuring when nothing waits for the screen's refresh.
            VSync = !options.Bench,
        };
        if (!WindowStartup.TryOpen(settings, out var failure))
        {
            Console.Error.WriteLine(failure);
            audio.Dispose();
            return WindowStartup.NoDisplayExitCode;
        }
        // Multisampling is chosen when the window is made, and only a real GPU affords it: ask the
        // context what draws, and open the window again with it where that is hardware.
        if (!GraphicsProbe.IsSoftware(GraphicsProbe.RendererName()))
        {
            Raylib.CloseWindow();
            if (!WindowStartup.TryOpen(settings with { Msaa4x = true }, out failure))
            {
                Console.Error.WriteLine(failure);
                audio.Dispose();
                return WindowStartup.NoDisplayExitCode;
            }
        }
        Console.Error.Write(audioNotice.ToString());
        if (!options.Bench)
        {
            // Where the screen's refresh does not hold frames back (a virtual display), keep to the
            // refresh rate rather than drawing frames nobody sees.
            Raylib.SetTargetFPS(options.FrameCap ?? Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        }
        try
        {
            using var window = new GameWindow(quality, audio);
            game.World.Audio.Sink = window.Sounds;
            return options.Bench ? FrameBench.Run(options, game, window) : Play(options, files, game, window, g =>
            {
                SinkHandover.Move(game.World, g.World);
                game = g;
                rewound(g);
            });
        }
        finally
        {
            game.World.Audio.Sink = null;
            Raylib.CloseWindow();
        }
    }

    private static int Play(CommandLine options, LaunchFiles files, Game game, GameWindow window, Action<Game> rewound)
    {
        var world = game.World;
        // With no script the runner has nothing to play but the rewinds the player asks for.
        var runner = files.Commands is null || files.Dumps is null
            ? new ScenarioRunner(game, Array.Empty<ScriptCommand>(), TextWriter.Null)
            : new ScenarioRunner(game, files.Commands, files.Dumps, new WindowScenarioHost(window.Capture)) { Notes = Console.Error };
        runner.Rewound += g =>
        {
            world = g.World;
            rewound(g);
        };
        var dataFolder = world.Options.DataDirectory;
        var pacer = new StepPacer();
        var fullscreen = new FullscreenSwitch();
        if (options.Fullscreen)
        {
            fullscreen.Toggle();
        }
        while (!Raylib.WindowShouldClose())
        {
            fullscreen.Follow();
            if (!PlayFrame(world, window, runner, pacer, options.Speed, dataFolder))
            {
                break;
            }
        }
        return files.ExitCode;
    }

    /// <summary>
    /// One drawn frame: input, then as many world frames as real time owes (each led by the script's next
    /// commands, as headless), then the picture. False once the run should end.
    /// </summary>
    internal static bool PlayFrame(World world, GameWindow window, ScenarioRunner? runner, StepPacer pacer, float speed, string? dataFolder)
    {
        GameWindow.SyncScreen(world);
        HostInput.Feed(world);
        // A stalled frame (a window drag, a slow disk) does not turn into a burst of catching up: the game
        // slows down instead. The player's fast-forward plays more of the same frames, never longer ones.
        int steps = pacer.StepsFor(Math.Clamp(Raylib.GetFrameTime(), 0f, World.MaxFrameSeconds) * Math.Max(speed, 0f) * world.Clock.Speed);
        for (int i = 0; i < steps; i++)
        {
            if (runner is not null)
            {
                runner.BeforeFrame();
                if (runner.Quit)
                {
                    return false;
                }
                // A rewind puts another world in the first one's place: the rest of this frame plays and draws that one.
                world = runner.Game.World;
            }
            if (window.Capture.PendingPath is not null)
            {
                // A screenshot line takes no step, as headless: the picture is drawn before the next one.
                break;
            }
            if (world.QuitRequested)
            {
                return false;
            }
            world.RunFrame();
            if (world.Input.WasKeyPressed(HostInput.ScreenshotKey))
            {
                RequestScreenshot(window, dataFolder);
            }
            if (window.Capture.PendingPath is not null)
            {
                // Draw now, so the picture shows the moment it was asked for.
                break;
            }
        }
        // A replay being watched is seen and heard in the window; its controls are the live world's.
        var viewer = runner?.Game.ScriptObject.GetComponent<ReplayViewer>();
        window.HearFrom(viewer is { IsOpen: true, Playback: { } shown } ? shown.Game.World : world);
        var saved = window.Draw(world, viewer);
        if (saved is not null)
        {
            Console.Error.WriteLine($"gearhold: screenshot saved to {saved}");
        }
        return true;
    }

    /// <summary>A screenshot goes in the data folder beside the save; a game kept in memory has none to put it in.</summary>
    private static void RequestScreenshot(GameWindow window, string? dataFolder)
    {
        if (dataFolder is null)
        {
            Console.Error.WriteLine("gearhold: the screenshot is not saved: this game keeps nothing on disk");
            return;
        }
        window.Capture.RequestNextFrame(Path.Combine(dataFolder, $"gearhold-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
    }
}
