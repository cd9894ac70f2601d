using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// The outlines sprites are painted in, as inside tests on a unit square (x right, y up, centre (0, 0),
/// edges at ±0.5), and the anti-aliased coverage masks made from them.
/// </summary>
public static class ShapeMask
{
    private const int Samples = 4;

    private static readonly Vector2[] StarPoints = StarOutline(5, 0.48f, 0.2f);

    private static readonly Vector2[] BoltPoints =
    {
        new(0.12f, 0.48f), new(-0.26f, -0.02f), new(-0.02f, -0.02f), new(-0.14f, -0.48f),
        new(0.28f, 0.06f), new(0.03f, 0.06f),
    };

    private static readonly Vector2[] HeartPoint = { new(-0.415f, 0.1f), new(0f, -0.44f), new(0.415f, 0.1f) };

    private static readonly Vector2[] ArrowPoints =
    {
        new(0f, 0.46f), new(0.4f, 0.04f), new(0.14f, 0.04f), new(0.14f, -0.46f),
        new(-0.14f, -0.46f), new(-0.14f, 0.04f), new(-0.4f, 0.04f),
    };

    /// <summary>A keep with crenellated walls on each side.</summary>
    private static readonly Vector2[] CastlePoints = Mirrored(
        new(0f, -0.44f), new(0.42f, -0.44f), new(0.42f, 0.2f), new(0.34f, 0.2f), new(0.34f, 0.12f), new(0.26f, 0.12f),
        new(0.26f, 0.2f), new(0.18f, 0.2f), new(0.18f, 0.46f), new(0.1f, 0.46f), new(0.1f, 0.38f), new(0.04f, 0.38f), new(0.04f, 0.46f));

    /// <summary>An aircraft seen from above, nose up.</summary>
    private static readonly Vector2[] PlanePoints = Mirrored(
        new(0f, -0.42f), new(0.2f, -0.44f), new(0.2f, -0.37f), new(0.06f, -0.28f), new(0.06f, -0.06f), new(0.46f, -0.1f),
        new(0.46f, 0.02f), new(0.06f, 0.14f), new(0.06f, 0.36f), new(0f, 0.47f));

    /// <summary>Whether a point of the unit square lies inside the outline.</summary>
    public static bool Inside(SpriteShape shape, Vector2 p) => shape switch
    {
        SpriteShape.Rectangle => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f,
        SpriteShape.RoundedRectangle => RoundedBox(p, 0.5f, 0.16f),
        SpriteShape.Circle => p.Length() <= 0.48f,
        SpriteShape.Ring => MathF.Abs(p.Length() - 0.38f) <= 0.1f,
        SpriteShape.Heart => Heart(p),
        SpriteShape.Gear => Gear(p),
        SpriteShape.Star => InPolygon(StarPoints, p),
        SpriteShape.Arrow => InPolygon(ArrowPoints, p),
        SpriteShape.Cross => NearSegment(p, new(-0.34f, -0.34f), new(0.34f, 0.34f), 0.11f) || NearSegment(p, new(-0.34f, 0.34f), new(0.34f, -0.34f), 0.11f),
        SpriteShape.Bolt => InPolygon(BoltPoints, p),
        SpriteShape.Snowflake => Snowflake(p),
        SpriteShape.Cloud => Cloud(p),
        SpriteShape.Castle => InPolygon(CastlePoints, p),
        SpriteShape.Plane => InPolygon(PlanePoints, p),
        _ => false,
    };

    /// <summary>A square mask of <paramref name="size"/> pixels, rows from the top, 0 to 255 coverage.</summary>
    public static byte[] Paint(SpriteShape shape, int size)
    {
        var mask = new byte[size * size];
        float step = 1f / (size * Samples);
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float x = ((column * Samples) + sx + 0.5f) * step - 0.5f;
                        float y = 0.5f - (((row * Samples) + sy + 0.5f) * step);
                        if (Inside(shape, new Vector2(x, y)))
                        {
                            hits++;
                        }
                    }
                }
                mask[(row * size) + column] = (byte)(hits * 255 / (Samples * Samples));
            }
        }
        return mask;
    }

    /// <summary>A left-right symmetric outline from its right half, given from the bottom of the middle line up.</summary>
    private static Vector2[] Mirrored(params Vector2[] rightHalf)
    {
        var points = new List<Vector2>(rightHalf);
        for (int i = rightHalf.Length - 1; i >= 0; i--)
        {
            if (rightHalf[i].X != 0f)
            {
                points.Add(rightHalf[i] with { X = -rightHalf[i].X });
            }
        }
        return points.ToArray();
    }

    private static bool RoundedBox(Vector2 p, float half, float radius)
    {
        var q = Vector2.Abs(p) - new Vector2(half - radius);
        return Vector2.Max(q, Vector2.Zero).Length() <= radius;
    }

    private static bool Heart(Vector2 p)
    {
        // Two round lobes over a point.
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        return Vector2.Distance(q, new Vector2(0.2f, 0.16f)) <= 0.24f || InPolygon(HeartPoint, p);
    }

    private static bool Gear(Vector2 p)
    {
        float r = p.Length();
        if (r <= 0.14f)
        {
            return false;
        }
        float angle = MathF.Atan2(p.Y, p.X);
        float tooth = Math.Clamp((MathF.Cos(angle * 8f) * 2.5f) + 0.4f, 0f, 1f);
        return r <= 0.34f + (0.12f * tooth);
    }

    private static bool Snowflake(Vector2 p)
    {
        for (int arm = 0; arm < 6; arm++)
        {
            float a = arm * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            if (NearSegment(p, Vector2.Zero, dir * 0.46f, 0.045f)
                || NearSegment(p, dir * 0.26f, (dir * 0.38f) + (side * 0.1f), 0.035f)
                || NearSegment(p, dir * 0.26f, (dir * 0.38f) - (side * 0.1f), 0.035f))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Cloud(Vector2 p) =>
        Vector2.Distance(p, new Vector2(-0.2f, -0.06f)) <= 0.19f
        || Vector2.Distance(p, new Vector2(0.04f, 0.06f)) <= 0.25f
        || Vector2.Distance(p, new Vector2(0.27f, -0.08f)) <= 0.17f
        || (MathF.Abs(p.X - 0.03f) <= 0.32f && p.Y >= -0.25f && p.Y <= -0.06f);

    private static bool NearSegment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) <= width;
    }

    private static bool InPolygon(Vector2[] points, Vector2 p)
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

    private static Vector2[] StarOutline(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = (MathF.PI * 0.5f) + (i * MathF.PI / tips);
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
