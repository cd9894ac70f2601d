/*
 * Takes six planes out of a view-projection matrix, normals pointing inward, and tests spheres
 * against each by signed distance.
 */
using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>The six planes of a camera's view volume, for culling bounding spheres.</summary>
internal readonly struct FrustumPlanes
{
    private readonly Plane left, right, bottom, top, near, far;

    private FrustumPlanes(Matrix4x4 m)
    {
        // With row vectors each clip coordinate is the point's dot product with a matrix column,
        // hence M11, M21, M31, M41 for x.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside means -w <= x <= w, so x + w >= 0 gives the left plane.
        left = Make(w + x);
        right = Make(w - x);
        bottom = Make(w + y);
        top = Make(w - y);
        near = Make(w + z);
        far = Make(w - z);
    }

    /// <summary>Planes of a row-vector view-projection matrix with GL clip space.</summary>
    public static FrustumPlanes FromViewProjection(Matrix4x4 viewProjection) => new(viewProjection);

    /// <summary>
    /// May pass a sphere just outside a corner, but does not reject one that reaches into the
    /// volume.
    /// </summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    private static bool Inside(Plane plane, Vector3 centre, float radius) => Plane.DotCoordinate(plane, centre) >= -radius;

    /// <summary>
    /// Unit normals make distances comparable with a radius in world units.
    /// </summary>
    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
