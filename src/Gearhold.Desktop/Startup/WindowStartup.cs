using Raylib_cs;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Opens the game window, or explains in one line why it could not (no display) so the player knows
/// to use --headless or a virtual display.
/// </summary>
public static class WindowStartup
{
    /// <summary>Process exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    public const string NoDisplayMessage =
        "gearhold: no display to open a window on; run with --headless, or under a virtual display: xvfb-run -s \"-screen 0 1280x720x24\" gearhold";

    /// <summary>Opens the window; on failure returns false with the one-line message to show.</summary>
    public static bool TryOpen(WindowSettings settings, out string? failure)
    {
        failure = null;
        // Where displays are named by the environment (Linux/BSD), one must accept us first, and it
        // keeps our connection until the window has its own.
        bool probed = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        using var display = probed ? DisplayProbe.Connect() : null;
        if (probed && display is null)
        {
            failure = NoDisplayMessage;
            return false;
        }

        var flags = (ConfigFlags)0;
        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (settings.Msaa4x)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        // Keep raylib quiet while it probes the display; its own failure lines would bury ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady())
        {
            failure = NoDisplayMessage;
            return false;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.TargetFps > 0)
        {
            Raylib.SetTargetFPS(settings.TargetFps);
        }

        return true;
    }
}
