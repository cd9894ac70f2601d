using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// A perspective camera looking along its object's +z, with +x to the right of the picture and +y up.
/// Screen points are pixels with the origin at the bottom-left corner; the host draws with the same numbers,
/// so what a ray through a screen point hits is what the player sees there.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public ColorRgba Background { get; set; } = new(120, 170, 220, 255);

    /// <summary>How far from the camera's own place the picture is drawn: a shake moves what is seen, never where a touch lands.</summary>
    public Vector3 PictureOffset { get; set; }

    private (float, int, int) sidesFor = (float.NaN, 0, 0);
    private (float TanX, float TanY, float SlantX, float SlantY) sides;

    private float Aspect => World.Screen.Width / (float)World.Screen.Height;

    private float tanFor = float.NaN;
    private float tanHalfFov;

    /// <summary>Worked out again only when the field of view changes: a crowd is projected point by point every frame.</summary>
    private float TanHalfFov
    {
        get
        {
            if (FieldOfView != tanFor)
            {
                tanHalfFov = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
                tanFor = FieldOfView;
            }
            return tanHalfFov;
        }
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var direction = Vector3.Normalize(Vector3.Transform(ViewDirection(screenPoint), Transform.Rotation));
        return new Ray(Transform.Position, direction);
    }

    /// <summary>The world point at <paramref name="screenPoint"/>.Z units in front of the camera under pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var view = ViewDirection(new Vector2(screenPoint.X, screenPoint.Y)) * screenPoint.Z;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>Pixel (x, y) of a world point, with z its depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => Projection().WorldToScreenPoint(worldPoint);

    /// <summary>Whether a world point shows inside the screen, in front of the camera.</summary>
    public bool IsOnScreen(Vector3 worldPoint) => Projection().IsOnScreen(worldPoint);

    /// <summary>How the camera as it stands now turns world points into pixels, to project many at once.</summary>
    public ScreenProjection Projection() => new(Transform.Position, Transform.Rotation, TanHalfFov, World.Screen.Width, World.Screen.Height, NearClip);

    /// <summary>
    /// Whether any of a sphere may show in the picture: false only when it lies wholly outside the view,
    /// so what is left unpainted for it is never seen.
    /// </summary>
    public bool Sees(Vector3 centre, float radius) => View().Sees(centre, radius);

    /// <summary>What the camera takes in as it stands now, to ask about many spheres at once.</summary>
    public ViewVolume View()
    {
        var sides = ViewSides();
        return new ViewVolume(Transform.Position, Transform.Rotation, NearClip, FarClip, sides.TanX, sides.TanY, sides.SlantX, sides.SlantY);
    }

    /// <summary>
    /// The slopes of the view's sides and the lengths that turn a distance across into one square to a side,
    /// worked out again only when the field of view or the screen changes: a crowd asks every frame.
    /// </summary>
    private (float TanX, float TanY, float SlantX, float SlantY) ViewSides()
    {
        var key = (FieldOfView, World.Screen.Width, World.Screen.Height);
        if (key != sidesFor)
        {
            float tanY = TanHalfFov;
            float tanX = tanY * Aspect;
            sides = (tanX, tanY, MathF.Sqrt(1f + (tanX * tanX)), MathF.Sqrt(1f + (tanY * tanY)));
            sidesFor = key;
        }
        return sides;
    }

    /// <summary>Direction through a pixel in the camera's own axes, with z = 1.</summary>
    private Vector3 ViewDirection(Vector2 screenPoint)
    {
        float ndcX = (2f * screenPoint.X / World.Screen.Width) - 1f;
        float ndcY = (2f * screenPoint.Y / World.Screen.Height) - 1f;
        return new Vector3(ndcX * TanHalfFov * Aspect, ndcY * TanHalfFov, 1f);
    }
}
