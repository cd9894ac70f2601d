using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The root of a UI tree, laid out at a reference resolution and scaled to the screen keeping its
/// aspect, centred. Canvas points have their origin at the bottom-left, y up, like screen points.
/// </summary>
public sealed class Canvas : Component
{

    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>Canvases with a higher order are drawn over and take touches before the others.</summary>
    public int SortOrder { get; set; }

    public Vector2 Center => new(ReferenceWidth * 0.5f, ReferenceHeight * 0.5f);

    public float ScaleFactor => MathF.Min(World.Screen.Width / ReferenceWidth, World.Screen.Height / ReferenceHeight);

    public Vector2 ScreenOffset
    {
        get
        {
            float f = ScaleFactor;
            return new Vector2((World.Screen.Width - (ReferenceWidth * f)) * 0.5f, (World.Screen.Height - (ReferenceHeight * f)) * 0.5f);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => (screenPoint - ScreenOffset) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => (canvasPoint * ScaleFactor) + ScreenOffset;

    internal override void OnAttached() => World.Ui.Add(this);

    internal override void OnDetached() => World.Ui.Remove(this);
}
