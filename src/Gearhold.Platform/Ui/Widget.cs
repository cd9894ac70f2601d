using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The rectangle of a UI object. Its pivot sits at the parent's pivot plus the object's local x and y
/// (times the parent's scale); the canvas itself puts its children's origin at its centre.
/// </summary>
public sealed class Widget : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The point of the rectangle that its position names: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether a touch on this rectangle is taken by the UI (panels, buttons) or passes through (texts).</summary>
    public bool BlocksTouches { get; set; } = true;

    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.SceneObject.GetComponent<Canvas>();
                if (canvas is not null)
                {
                    return canvas;
                }
            }
            return null;
        }
    }

    /// <summary>Position of the pivot on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null)
            {
                return new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            }
            var local = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            var canvas = parent.SceneObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas.Center + local;
            }
            var parentWidget = parent.SceneObject.GetComponent<Widget>();
            if (parentWidget is null)
            {
                return local;
            }
            return parentWidget.CanvasPosition + (local * parentWidget.CanvasScale);
        }
    }

    /// <summary>The product of the x and y scales from the canvas down to this object.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
            var parentWidget = Transform.Parent?.SceneObject.GetComponent<Widget>();
            return parentWidget is null ? own : own * parentWidget.CanvasScale;
        }
    }

    /// <summary>The rectangle on the canvas: bottom-left corner and size, never negative.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect
    {
        get
        {
            var scaled = Size * CanvasScale;
            var min = CanvasPosition - (Pivot * scaled);
            var size = Vector2.Abs(scaled);
            if (scaled.X < 0f)
            {
                min.X -= size.X;
            }
            if (scaled.Y < 0f)
            {
                min.Y -= size.Y;
            }
            return (min, size);
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        return size.X > 0f && size.Y > 0f
            && canvasPoint.X >= min.X && canvasPoint.X <= min.X + size.X
            && canvasPoint.Y >= min.Y && canvasPoint.Y <= min.Y + size.Y;
    }
}
