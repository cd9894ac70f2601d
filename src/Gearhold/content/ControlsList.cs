namespace Gearhold;

/// <summary>The keys and what they do, as the settings panel and the help list them.</summary>
public static class ControlsList
{
    public static readonly (string Keys, string Does)[] Lines =
    {
        ("Mouse", "tap to build and aim; drag to pan"),
        ("Tab", "speed 1x, 2x, 3x"),
        ("Space", "pause and go on"),
        ("Arrows, WASD", "hold to pan the camera"),
        ("1 - 4", "build from the open build menu"),
        ("F1 - F4", "arm fog, lightning, ice, defence point"),
        ("Q", "send the aircraft out"),
        ("M", "sound off and on"),
        ("Escape", "exit panel"),
        ("F11", "full screen (or Alt+Enter)"),
        ("F12", "screenshot"),
    };
}
