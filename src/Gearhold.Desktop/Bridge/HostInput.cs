using System.Numerics;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// The mouse and keyboard as the game knows them: the left button is the finger, the pointer counts
/// from the bottom-left of the window, and keys go by name.
/// </summary>
public static class HostInput
{
    private static readonly (KeyboardKey Key, string Name)[] Keys = BuildKeys();

    /// <summary>The key that saves a screenshot in the data folder.</summary>
    public const string ScreenshotKey = "F12";

    /// <summary>Hands this frame's pointer and key presses to the world.</summary>
    public static void Feed(World world)
    {
        var mouse = Raylib.GetMousePosition();
        world.Input.SetHostPointer(new Vector2(mouse.X, world.Screen.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                world.Input.SetHostKeyPressed(name);
            }
        }
    }

    private static (KeyboardKey, string)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Escape, "Escape"), (KeyboardKey.Space, "Space"), (KeyboardKey.Tab, "Tab"),
            (KeyboardKey.Enter, "Enter"), (KeyboardKey.Backspace, "Backspace"),
            (KeyboardKey.F12, ScreenshotKey), (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"), (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"),
        };
        for (var key = KeyboardKey.A; key <= KeyboardKey.Z; key++)
        {
            keys.Add((key, ((char)('A' + (key - KeyboardKey.A))).ToString()));
        }
        for (var key = KeyboardKey.Zero; key <= KeyboardKey.Nine; key++)
        {
            keys.Add((key, ((char)('0' + (key - KeyboardKey.Zero))).ToString()));
        }
        return keys.ToArray();
    }
}
