using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// A widget that follows the finger: where a press lands on it, and every point the finger moves to while it
/// stays down from there (also off the widget), in the widget's canvas units. A map takes taps and drags so.
/// </summary>
public sealed class UiTouchArea : Component
{
    /// <summary>The finger down on the widget or moved while held from it, at a point on its canvas.</summary>
    public event Action<Vector2>? Touched;

    internal void Touch(Vector2 screenPoint)
    {
        var canvas = SceneObject.GetComponent<Widget>()?.Canvas;
        if (canvas is not null)
        {
            Touched?.Invoke(canvas.ScreenToCanvas(screenPoint));
        }
    }
}
