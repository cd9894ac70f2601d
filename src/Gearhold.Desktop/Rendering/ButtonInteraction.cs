using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>Works out a button's look from the pointer, all in canvas units.</summary>
public static class ButtonInteraction
{
    public static ButtonVisualState Evaluate(Rectangle button, Vector2 pointer, bool pointerDown, bool enabled = true)
    {
        if (!enabled)
        {
            return ButtonVisualState.Disabled;
        }

        if (!Raylib.CheckCollisionPointRec(pointer, button))
        {
            return ButtonVisualState.Normal;
        }

        return pointerDown ? ButtonVisualState.Pressed : ButtonVisualState.Hovered;
    }
}
