using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The rectangle of a UI object. Its pivot sits at the parent's pivot plus the object's local x and y
/// (times the parent's scale); the canvas itself puts its children's origin at its centre. That is its
/// layout; the player's UI scale then grows or shrinks it with the whole group it belongs to (see
/// <see cref="UiScaleLayout"/>), and what it is drawn and touched at is the result.
/// </summary>
public sealed class Widget : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The point of the rectangle that its position names: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether a touch on this rectangle is taken by the UI (panels, buttons) or passes through (texts).</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>How the player's UI scale moves this widget when it stands right under its canvas.</summary>
    public UiScaling Scaling { get; set; } = UiScaling.Anchored;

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

    /// <summary>Position of the pivot on the canvas, the UI scale applied.</summary>
    public Vector2 CanvasPosition => World.Ui.Layout.Place(this, LayoutPosition);

    /// <summary>The product of the x and y scales from the canvas down to this object, the UI scale applied.</summary>
    public Vector2 CanvasScale => LayoutScale * World.Ui.Layout.ScaleOf(this);

    /// <summary>The rectangle on the canvas: bottom-left corner and size, never negative.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect => RectAt(CanvasPosition, CanvasScale);

    /// <summary>Where the pivot sits on the canvas as laid out, before the UI scale.</summary>
    internal Vector2 LayoutPosition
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
            return parentWidget.LayoutPosition + (local * parentWidget.LayoutScale);
        }
    }

    internal Vector2 LayoutScale
    {
        get
        {
            var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
            var parentWidget = Transform.Parent?.SceneObject.GetComponent<Widget>();
            return parentWidget is null ? own : own * parentWidget.LayoutScale;
        }
    }

    internal (Vector2 Min, Vector2 Size) LayoutRect => RectAt(LayoutPosition, LayoutScale);

    private (Vector2 Min, Vector2 Size) RectAt(Vector2 position, Vector2 scale)
    {
        var scaled = Size * scale;
        var min = position - (Pivot * scaled);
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

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        return size.X > 0f && size.Y > 0f
            && canvasPoint.X >= min.X && canvasPoint.X <= min.X + size.X
            && canvasPoint.Y >= min.Y && canvasPoint.Y <= min.Y + size.Y;
    }
}
