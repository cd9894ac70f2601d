using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// How a camera as it stands turns world points into pixels: taken once, it projects a whole crowd without
/// going back to the camera's place, turn and field of view for every point. The camera's own projection is
/// this one, so a point gives the same pixels either way.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Vector3 from;
    private readonly Quaternion toView;
    private readonly float tanHalfFov;
    private readonly float aspect;
    private readonly int width;
    private readonly int height;
    private readonly float near;

    public ScreenProjection(Vector3 from, Quaternion turned, float tanHalfFov, int width, int height, float near)
    {
        this.from = from;
        toView = Quaternion.Inverse(turned);
        this.tanHalfFov = tanHalfFov;
        aspect = width / (float)height;
        this.width = width;
        this.height = height;
        this.near = near;
    }

    /// <summary>The depth of the near clip: what is nearer the camera does not show.</summary>
    public float Near => near;

    /// <summary>Pixel (x, y) of a world point, with z its depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - from, toView);
        if (MathF.Abs(local.Z) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, 0f);
        }
        float ndcX = local.X / (local.Z * tanHalfFov * aspect);
        float ndcY = local.Y / (local.Z * tanHalfFov);
        return new Vector3((ndcX + 1f) * 0.5f * width, (ndcY + 1f) * 0.5f * height, local.Z);
    }

    /// <summary>Whether a world point shows inside the screen, in front of the camera.</summary>
    public bool IsOnScreen(Vector3 worldPoint)
    {
        var p = WorldToScreenPoint(worldPoint);
        return p.Z > near && p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height;
    }
}
