using System.Numerics;

namespace Gearhold;

/// <summary>The road as the enemies drive it: straight stretches from waypoint to waypoint, seen from above.</summary>
public static class RoadGeometry
{
    /// <summary>The point of the road nearest to <paramref name="point"/> on the ground plane, at the road's height.</summary>
    public static Vector3 NearestPoint(Vector3 point, IReadOnlyList<Vector3> road)
    {
        if (road.Count == 0)
        {
            return point;
        }
        var best = road[0];
        float bestDistance = float.PositiveInfinity;
        var flat = new Vector2(point.X, point.Z);
        for (int i = 0; i + 1 < road.Count; i++)
        {
            var a = new Vector2(road[i].X, road[i].Z);
            var b = new Vector2(road[i + 1].X, road[i + 1].Z);
            var ab = b - a;
            float along = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(flat - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            var onRoad = a + (ab * along);
            float d = Vector2.DistanceSquared(flat, onRoad);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = new Vector3(onRoad.X, road[i].Y + ((road[i + 1].Y - road[i].Y) * along), onRoad.Y);
            }
        }
        return best;
    }

    /// <summary>How far <paramref name="point"/> is from the road, measured on the ground plane.</summary>
    public static float Distance(Vector3 point, IReadOnlyList<Vector3> road)
    {
        var nearest = NearestPoint(point, road);
        return Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(nearest.X, nearest.Z));
    }
}
