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

    /// <summary>Hands this frame's pointer, key presses and held keys to the world.</summary>
    public static void Feed(World world)
    {
        var mouse = Raylib.GetMousePosition();
        world.Input.SetHostPointer(new Vector2(mouse.X, world.Screen.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        world.Input.SetHostWheel(Raylib.GetMouseWheelMove());
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                world.Input.SetHostKeyPressed(name);
            }
            world.Input.SetHostKeyHeld(name, Raylib.IsKeyDown(key));
        }
    }

    /// <summary>Each key the game knows by name, with the raylib key that stands for it.</summary>
    private static (KeyboardKey, string)[] BuildKeys() =>
        KeyNames.All.Select(name => (RaylibKey(name), name)).ToArray();

    private static KeyboardKey RaylibKey(string name) => name switch
    {
        [var c] when c is >= 'A' and <= 'Z' => KeyboardKey.A + (c - 'A'),
        [var c] when c is >= '0' and <= '9' => KeyboardKey.Zero + (c - '0'),
        // The key that carries + over = on most keyboards.
        "Plus" => KeyboardKey.Equal,
        _ => Enum.Parse<KeyboardKey>(name),
    };
}
