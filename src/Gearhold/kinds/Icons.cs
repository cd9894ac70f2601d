/*
 * Defines each icon as a named yes-or-no test on a point, in coordinates centred on the origin
 * with y up and reaching roughly half a unit each way. Simple shapes answer with a distance or a
 * bound, angular ones look the point up in a fixed corner array, and the rest combine several such
 * parts in a helper method. The tests keep no state, reading only their argument and the static
 * arrays. Static fields initialise from top to bottom, so the corner arrays stand above the
 * shapes, and the shapes above the list that gathers them.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The game's icon outlines, painted by the host from these inside tests: a new icon is one entry here.
/// </summary>
public static class Icons
{
    private static readonly Vector2[] StarPoints = StarOutline(5, 0.48f, 0.2f);

    private static readonly Vector2[] BoltPoints =
    {
        new(0.12f, 0.48f), new(-0.26f, -0.02f), new(-0.02f, -0.02f), new(-0.14f, -0.48f),
        new(0.28f, 0.06f), new(0.03f, 0.06f),
    };

    private static readonly Vector2[] TrianglePoints = { new(0f, 0.46f), new(0.46f, -0.38f), new(-0.46f, -0.38f) };

    /// <summary>
    /// An open line, not a closed outline. It runs from 0.5 to -0.5, past the heart's tip at -0.44,
    /// so the cut leaves no bridge at either end.
    /// </summary>
    private static readonly Vector2[] Crack = { new(0.02f, 0.5f), new(-0.08f, 0.22f), new(0.07f, 0.02f), new(-0.06f, -0.18f), new(0.02f, -0.5f) };

    /// <summary>
    /// The upper corners lie inside the round lobes (about 0.223 from a lobe's centre, whose radius
    /// is 0.24), so lobes and point join without a notch.
    /// </summary>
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

    /// <summary>A tank seen from the side, its gun to the right.</summary>
    private static readonly Vector2[] TankPoints =
    {
        new(-0.4f, -0.34f), new(0.4f, -0.34f), new(0.48f, -0.18f), new(0.4f, -0.04f), new(0.16f, -0.04f), new(0.16f, 0.06f),
        new(0.48f, 0.06f), new(0.48f, 0.15f), new(0.12f, 0.15f), new(0.06f, 0.26f), new(-0.22f, 0.26f), new(-0.3f, -0.04f),
        new(-0.4f, -0.04f), new(-0.48f, -0.18f),
    };

    public static readonly SpriteShape Circle = new(nameof(Circle), p => p.Length() <= 0.48f);

    public static readonly SpriteShape Triangle = new(nameof(Triangle), p => Outlines.InPolygon(TrianglePoints, p));

    public static readonly SpriteShape Square = new(nameof(Square), p => MathF.Abs(p.X) <= 0.4f && MathF.Abs(p.Y) <= 0.4f);

    /// <summary>
    /// The sum of both distances bounds it: (0.3, 0.1) gives 0.4 and is inside, (0.3, 0.2) gives
    /// 0.5 and is outside.
    /// </summary>
    public static readonly SpriteShape Diamond = new(nameof(Diamond), p => MathF.Abs(p.X) + MathF.Abs(p.Y) <= 0.48f);

    /// <summary>
    /// The band reaches 0.1 to either side of radius 0.38, so it covers radii 0.28 to 0.48.
    /// </summary>
    public static readonly SpriteShape Ring = new(nameof(Ring), p => MathF.Abs(p.Length() - 0.38f) <= 0.1f);

    public static readonly SpriteShape Heart = new(nameof(Heart), HeartInside);

    /// <summary>A heart split top to bottom by a jagged crack.</summary>
    public static readonly SpriteShape CrackedHeart = new(nameof(CrackedHeart), p => HeartInside(p) && !OnCrack(p));

    public static readonly SpriteShape Gear = new(nameof(Gear), GearInside);

    public static readonly SpriteShape Star = new(nameof(Star), p => Outlines.InPolygon(StarPoints, p));

    public static readonly SpriteShape Arrow = new(nameof(Arrow), p => Outlines.InPolygon(ArrowPoints, p));

    public static readonly SpriteShape Cross = new(nameof(Cross), p =>
        Outlines.NearSegment(p, new(-0.34f, -0.34f), new(0.34f, 0.34f), 0.11f) || Outlines.NearSegment(p, new(-0.34f, 0.34f), new(0.34f, -0.34f), 0.11f));

    public static readonly SpriteShape Bolt = new(nameof(Bolt), p => Outlines.InPolygon(BoltPoints, p));

    public static readonly SpriteShape Snowflake = new(nameof(Snowflake), SnowflakeInside);

    /// <summary>A ragged round blot, as a blast leaves on the ground: a disc whose edge wavers, so it does not read as a painted circle.</summary>
    public static readonly SpriteShape Blot = new(nameof(Blot), p =>
        p.Length() <= 0.4f + (0.05f * MathF.Sin(5f * MathF.Atan2(p.Y, p.X))) + (0.03f * MathF.Sin((11f * MathF.Atan2(p.Y, p.X)) + 1.3f)));

    /// <summary>
    /// Three discs make the puffs. The outer two reach down to -0.25 but the middle one only to
    /// -0.19, so the bar fills the gap beneath it and gives a flat base.
    /// </summary>
    public static readonly SpriteShape Cloud = new(nameof(Cloud), p =>
        Vector2.Distance(p, new Vector2(-0.2f, -0.06f)) <= 0.19f
        || Vector2.Distance(p, new Vector2(0.04f, 0.06f)) <= 0.25f
        || Vector2.Distance(p, new Vector2(0.27f, -0.08f)) <= 0.17f
        || (MathF.Abs(p.X - 0.03f) <= 0.32f && p.Y >= -0.25f && p.Y <= -0.06f));

    public static readonly SpriteShape Castle = new(nameof(Castle), p => Outlines.InPolygon(CastlePoints, p));

    public static readonly SpriteShape Plane = new(nameof(Plane), p => Outlines.InPolygon(PlanePoints, p));

    /// <summary>A turret on its base, its barrel to the right: the defence point.</summary>
    public static readonly SpriteShape Turret = new(nameof(Turret), TurretInside);

    public static readonly SpriteShape Tank = new(nameof(Tank), p => Outlines.InPolygon(TankPoints, p));

    /// <summary>
    /// Must stay below the shapes it lists: built any earlier, the array would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<SpriteShape> All = new[] { Circle, Triangle, Square, Diamond, Ring, Heart, CrackedHeart, Gear, Star, Arrow, Cross, Bolt, Snowflake, Cloud, Castle, Plane, Turret, Tank };

    private static bool TurretInside(Vector2 p)
    {
        // Bounds are inclusive, so the base and the neck, which share the edge at -0.32, leave no
        // seam. The other parts overlap their neighbours.
        bool Box(float left, float bottom, float right, float top) => p.X >= left && p.X <= right && p.Y >= bottom && p.Y <= top;
        return Box(-0.4f, -0.46f, 0.4f, -0.32f)
            || Box(-0.14f, -0.32f, 0.14f, -0.08f)
            || (p - new Vector2(0f, 0.06f)).Length() <= 0.22f
            || Box(0.1f, 0.02f, 0.48f, 0.13f)
            || (p - new Vector2(0f, 0.36f)).Length() <= 0.09f;
    }

    private static bool OnCrack(Vector2 p)
    {
        // Starts at 1 because each step tests the stretch from the previous point to this one;
        // five points give four stretches.
        for (int i = 1; i < Crack.Length; i++)
        {
            if (Outlines.NearSegment(p, Crack[i - 1], Crack[i], 0.045f))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HeartInside(Vector2 p)
    {
        // Two round lobes over a point.
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        // Folding x to its absolute value lets one disc serve both lobes: (-0.3, 0.2) is tested as
        // (0.3, 0.2). The triangle already spans both sides, so it takes the unfolded point.
        return Vector2.Distance(q, new Vector2(0.2f, 0.16f)) <= 0.24f || Outlines.InPolygon(HeartPoint, p);
    }

    private static bool GearInside(Vector2 p)
    {
        float r = p.Length();
        // The axle hole.
        if (r <= 0.14f)
        {
            return false;
        }
        float angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times a turn, once per tooth. Scaling and clamping flatten the
        // wave into level tops and gaps with steep flanks: at angle 0 it is 2.9, cut to 1, for a
        // rim of 0.46; at 22.5 degrees it is -2.1, raised to 0, for a rim of 0.34.
        float tooth = Math.Clamp((MathF.Cos(angle * 8f) * 2.5f) + 0.4f, 0f, 1f);
        return r <= 0.34f + (0.12f * tooth);
    }

    private static bool SnowflakeInside(Vector2 p)
    {
        for (int arm = 0; arm < 6; arm++)
        {
            float a = arm * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned a quarter turn, so the two twigs branch off evenly to its
            // left and right.
            var side = new Vector2(-dir.Y, dir.X);
            if (Outlines.NearSegment(p, Vector2.Zero, dir * 0.46f, 0.045f)
                || Outlines.NearSegment(p, dir * 0.26f, (dir * 0.38f) + (side * 0.1f), 0.035f)
                || Outlines.NearSegment(p, dir * 0.26f, (dir * 0.38f) - (side * 0.1f), 0.035f))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A left-right symmetric outline from its right half, given from the bottom of the middle line up.</summary>
    private static Vector2[] Mirrored(params Vector2[] rightHalf)
    {
        var points = new List<Vector2>(rightHalf);
        // Walks the right half backwards, so the outline carries on from the top down the left
        // side and stays one continuous loop.
        for (int i = rightHalf.Length - 1; i >= 0; i--)
        {
            // Points on the middle line are their own mirror image and would come twice. The
            // castle's 13 points, one of them on the line, become 25.
            if (rightHalf[i].X != 0f)
            {
                points.Add(rightHalf[i] with { X = -rightHalf[i].X });
            }
        }
        return points.ToArray();
    }

    private static Vector2[] StarOutline(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up and goes anticlockwise in half-tip steps, so even points are tips
            // and odd ones the notches between. With five tips the step is 36 degrees: point 0 is
            // (0, outer), point 1 a notch at 126 degrees.
            float angle = (MathF.PI * 0.5f) + (i * MathF.PI / tips);
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
