using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The four towers drawn as the player sees them on the battlefield, one outline each, so that a button, a
/// help page or a price reads as the tower it buys even in one colour.
/// </summary>
public static class TowerIcons
{
    private static readonly Vector2[] CannonBank = { new(-0.46f, -0.44f), new(0.46f, -0.44f), new(0.34f, -0.12f), new(-0.34f, -0.12f) };

    private static readonly Vector2[] RocketFoot = { new(-0.3f, -0.46f), new(0.3f, -0.46f), new(0.16f, -0.3f), new(-0.16f, -0.3f) };

    private static readonly Vector2[] Gable = { new(-0.48f, 0.04f), new(0.48f, 0.04f), new(0f, 0.36f) };

    /// <summary>A round nest with a crenellated top and twin barrels pointing right.</summary>
    public static readonly SpriteShape RifleNest = new(nameof(RifleNest), p =>
        Box(p, -0.24f, 0.24f, -0.46f, 0.08f)
        || Box(p, -0.3f, 0.3f, 0.02f, 0.14f)
        || Box(p, -0.3f, -0.18f, 0.1f, 0.24f) || Box(p, 0.18f, 0.3f, 0.1f, 0.24f)
        || Box(p, -0.13f, 0.13f, 0.12f, 0.36f)
        || Box(p, 0.1f, 0.48f, 0.2f, 0.25f) || Box(p, 0.1f, 0.48f, 0.29f, 0.34f));

    /// <summary>A low sloped bank with a wheeled gun and its fat barrel raised to the right.</summary>
    public static readonly SpriteShape CannonEmplacement = new(nameof(CannonEmplacement), p =>
        Outlines.InPolygon(CannonBank, p)
        || Vector2.Distance(p, new Vector2(-0.06f, -0.06f)) <= 0.17f
        || Vector2.Distance(p, new Vector2(-0.14f, 0.06f)) <= 0.13f
        || Outlines.NearSegment(p, new Vector2(-0.12f, 0.06f), new Vector2(0.42f, 0.3f), 0.09f));

    /// <summary>A pillar on a wide foot carrying a rack of three rockets that point up and to the right.</summary>
    public static readonly SpriteShape RocketLauncher = new(nameof(RocketLauncher), p =>
        Outlines.InPolygon(RocketFoot, p)
        || Box(p, -0.08f, 0.08f, -0.32f, 0.06f)
        || Box(p, -0.3f, 0.3f, 0.02f, 0.12f)
        || Outlines.NearSegment(p, new Vector2(-0.3f, 0.12f), new Vector2(-0.06f, 0.44f), 0.055f)
        || Outlines.NearSegment(p, new Vector2(-0.1f, 0.12f), new Vector2(0.14f, 0.44f), 0.055f)
        || Outlines.NearSegment(p, new Vector2(0.1f, 0.12f), new Vector2(0.34f, 0.44f), 0.055f));

    /// <summary>A hall under a gabled roof with an open gate and a flag on the ridge.</summary>
    public static readonly SpriteShape BarracksHall = new(nameof(BarracksHall), p =>
        ((Box(p, -0.4f, 0.4f, -0.44f, 0.06f) || Outlines.InPolygon(Gable, p)) && !Box(p, -0.12f, 0.12f, -0.45f, -0.14f))
        || Box(p, -0.01f, 0.02f, 0.3f, 0.48f)
        || Box(p, 0.02f, 0.2f, 0.36f, 0.47f));

    private static bool Box(Vector2 p, float left, float right, float bottom, float top) =>
        p.X >= left && p.X <= right && p.Y >= bottom && p.Y <= top;
}
