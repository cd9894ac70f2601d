using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Where a menu opened at a touch point sits on its canvas.</summary>
public static class MenuPlacement
{
    /// <summary>Canvas units between the touch point and the menu's pivot, so the finger's spot stays free to touch again.</summary>
    public const float FingerGap = 24f;

    /// <summary>
    /// The local position that puts the menu's pivot just above the touch point, moved just enough to keep
    /// the whole menu on the canvas, so a touch near the edge never hides a button off screen.
    /// </summary>
    public static Vector3 OnCanvas(SceneObject menu, Vector2 screenPoint)
    {
        var widget = menu.RequireComponent<Widget>();
        var canvas = widget.Canvas!;
        var point = canvas.ScreenToCanvas(screenPoint) + new Vector2(0f, FingerGap);
        var size = widget.Size;
        var low = widget.Pivot * size;
        var high = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight) - ((Vector2.One - widget.Pivot) * size);
        point = Vector2.Clamp(point, low, Vector2.Max(low, high));
        var local = point - canvas.Center;
        return new Vector3(local.X, local.Y, 0f);
    }
}
