namespace Gearhold.Platform;

/// <summary>The outlines the host knows how to paint a sprite in.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Heart,
    Gear,
    Star,
    Arrow,
    Cross,
    Bolt,
    Snowflake,
    Cloud,
    Castle,
    Plane,
}
