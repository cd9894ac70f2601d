using Gearhold.Platform;

namespace Gearhold;

/// <summary>The pictures of the four boosters, the same on the bar, the armed indicator and the upgrade panel.</summary>
public static class BoosterIcons
{
    public static readonly Sprite Fog = new("fogSprite", SpriteShape.Cloud, BoosterTemplates.FogColour);
    public static readonly Sprite Flash = new("flashSprite", SpriteShape.Bolt, new ColorRgba(255, 220, 70));
    public static readonly Sprite Frozen = new("frozenSprite", SpriteShape.Snowflake, BoosterTemplates.IceColour);
    public static readonly Sprite Point = new("pointSprite", SpriteShape.Ring, BoosterTemplates.PointColour);
}
