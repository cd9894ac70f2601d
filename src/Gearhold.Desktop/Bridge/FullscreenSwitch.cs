using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// F11 or Alt+Enter puts the window on the whole screen and back at the size it had; the game's screen
/// follows the window's size, so the UI scales with it.
/// </summary>
public sealed class FullscreenSwitch
{
    private int windowedWidth;
    private int windowedHeight;

    /// <summary>Switches when the player asks this frame.</summary>
    public void Follow()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        // The window takes the monitor's size first, so the switch keeps the screen's own resolution.
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
