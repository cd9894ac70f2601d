using System.Numerics;

namespace Gearhold.Platform;

/// <summary>Inside tests that outlines are built from, on the unit square of a <see cref="SpriteShape"/>.</summary>
public static class Outlines
{
    public static bool RoundedBox(Vector2 p, float half, float radius)
    {
        var q = Vector2.Abs(p) - new Vector2(half - radius);
        return Vector2.Max(q, Vector2.Zero).Length() <= radius;
    }

    /// <summary>Within <paramref name="width"/> of the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static bool NearSegment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) <= width;
    }

    /// <summary>Inside a polygon of any winding, by the crossings of a ray to the right.</summary>
    public static bool InPolygon(Vector2[] points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
