/*
 * Answers sphere and ray queries by undoing the box's rotation but not its scale, so the box
 * becomes the range from -half to half about the origin and distances stay in world units.
 */
using System.Numerics;

namespace Gearhold.Platform;

/// <summary>A box in the object's own axes, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            // Size feeds BoundingRadius, which decides between a grid cell and the large list, so
            // the collider must be placed again.
            OnMoved();
        }
    }

    /// <summary>
    /// Abs keeps a mirrored scale from putting -half above half in the tests below.
    /// </summary>
    public Vector3 WorldHalfExtents => Vector3.Abs(size * Transform.LossyScale) * 0.5f;

    public override float BoundingRadius => WorldHalfExtents.Length();

    public override bool OverlapsSphere(Vector3 sphereCenter, float radius)
    {
        var local = ToBoxAxes(sphereCenter);
        var half = WorldHalfExtents;
        var closest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    public override float? Raycast(Ray ray)
    {
        var origin = ToBoxAxes(ray.Origin);
        var direction = Vector3.Transform(ray.Direction, Quaternion.Inverse(Transform.Rotation));
        var half = WorldHalfExtents;
        // Starting at 0, a ray from inside hits at 0, and a box wholly behind gives a negative far
        // and misses.
        float near = 0f;
        float far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float h = half[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return null;
                }
                continue;
            }
            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // With h 1, o -3 and d 1 this axis spans 2 to 4; a hit needs the spans to overlap.
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return null;
            }
        }
        return near;
    }

    /// <summary>A world point in the box's unscaled axes, centred on the box.</summary>
    private Vector3 ToBoxAxes(Vector3 worldPoint) =>
        Vector3.Transform(worldPoint - WorldCenter, Quaternion.Inverse(Transform.Rotation));
}
