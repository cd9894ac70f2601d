using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Where a menu opened at a touch point sits on its canvas.</summary>
public static class MenuPlacement
{
    /// <summary>Canvas units between the touch point and the menu's pivot, so the finger's spot stays free to touch again.</summary>
    public const float FingerGap = 24f;

    /// <summary>
    /// Canvas units along the top that the counters and buttons of a level hold (the gold, the exit, speed and
    /// pause buttons, the wave and the hearts, with room for their pulse): a menu stays under them.
    /// </summary>
    public const float TopBarHeight = 96f;

    /// <summary>
    /// The local position that opens the menu just above the touch point, or just below it when there is
    /// no room above, moved sideways just enough to keep the whole menu on the canvas and under the top bar:
    /// a touch near an edge never hides a button off screen, the counters under the menu, nor the touched spot
    /// under the menu where there is room beside it.
    /// </summary>
    public static Vector3 OnCanvas(SceneObject menu, Vector2 screenPoint)
    {
        var widget = menu.RequireComponent<Widget>();
        var canvas = widget.Canvas!;
        var touch = canvas.ScreenToCanvas(screenPoint);
        // The menu grows from its pivot with the player's UI scale, and the top bar from the top edge: both placed at the size they are drawn at.
        float scale = widget.World.Ui.Layout.ScaleOf(widget);
        var size = widget.Size * scale;
        var low = widget.Pivot * size;
        var high = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight - (TopBarHeight * scale)) - ((Vector2.One - widget.Pivot) * size);
        // Where the pivot goes for the menu's bottom edge to sit the gap above the finger, or its top edge the gap below.
        float above = touch.Y + FingerGap + low.Y;
        float below = touch.Y - FingerGap - size.Y + low.Y;
        var point = new Vector2(touch.X, above <= high.Y ? above : below);
        point = Vector2.Clamp(point, low, Vector2.Max(low, high));
        var local = point - canvas.Center;
        return new Vector3(local.X, local.Y, 0f);
    }
}
