/*
 * Tests a sphere in world space: overlaps and raycasts both measure against WorldRadius, the local
 * radius times the largest absolute scale axis.
 */
using System.Numerics;

namespace Gearhold.Platform;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            OnMoved();
        }
    }

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override float BoundingRadius => WorldRadius;

    public override bool OverlapsSphere(Vector3 sphereCenter, float radius)
    {
        float reach = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, sphereCenter) <= reach * reach;
    }

    /// <summary>
    /// Solves the distance quadratic with a leading coefficient of 1, so ray.Direction must have
    /// unit length.
    /// </summary>
    public override float? Raycast(Ray ray)
    {
        var toCenter = ray.Origin - WorldCenter;
        float r = WorldRadius;
        float b = Vector3.Dot(toCenter, ray.Direction);
        float c = toCenter.LengthSquared() - (r * r);
        if (c > 0f && b > 0f)
        {
            return null;
        }
        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return null;
        }
        // The nearer root is the entry point: 5 units from the centre with radius 1, b = -5 and c
        // = 24 give 4. An origin inside gives a negative root, held to 0.
        float t = -b - MathF.Sqrt(discriminant);
        return MathF.Max(t, 0f);
    }
}
