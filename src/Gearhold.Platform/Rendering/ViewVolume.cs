using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// What a camera takes in as it stands: its place, its own axes in the world, its near and far clips and the
/// slopes of its sides. Taken once, it answers for a whole crowd without going back to the camera.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 from;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 forward;
    private readonly float near;
    private readonly float far;
    private readonly float tanX;
    private readonly float tanY;
    private readonly float slantX;
    private readonly float slantY;

    /// <param name="tanX">Slope of the side planes: how far across the view reaches per unit ahead.</param>
    /// <param name="slantX">The length that turns a distance across into one square to the side planes.</param>
    public ViewVolume(Vector3 from, Quaternion turned, float near, float far, float tanX, float tanY, float slantX, float slantY)
    {
        this.from = from;
        right = Vector3.Transform(Vector3.UnitX, turned);
        up = Vector3.Transform(Vector3.UnitY, turned);
        forward = Vector3.Transform(Vector3.UnitZ, turned);
        this.near = near;
        this.far = far;
        this.tanX = tanX;
        this.tanY = tanY;
        this.slantX = slantX;
        this.slantY = slantY;
    }

    /// <summary>
    /// Whether any of a sphere may show in the picture: false only when it lies wholly outside the view,
    /// so what is left unpainted for it is never seen.
    /// </summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - from;
        float ahead = Vector3.Dot(offset, forward);
        if (ahead < near - radius || ahead > far + radius)
        {
            return false;
        }
        // How far the centre lies outside each pair of side planes, against the radius measured the same way.
        return MathF.Abs(Vector3.Dot(offset, right)) - (ahead * tanX) <= radius * slantX
            && MathF.Abs(Vector3.Dot(offset, up)) - (ahead * tanY) <= radius * slantY;
    }
}
