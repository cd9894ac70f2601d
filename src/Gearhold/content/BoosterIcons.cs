using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The pictures of the four boosters, the same on the bar, the armed indicator and the upgrade panel.</summary>
public static class BoosterIcons
{
    public static readonly Sprite Fog = new("fogSprite", Icons.Cloud, BoosterTemplates.FogColour);
    public static readonly Sprite Flash = new("flashSprite", Icons.Bolt, new ColorRgba(255, 220, 70));
    public static readonly Sprite Frozen = new("frozenSprite", Icons.Snowflake, BoosterTemplates.IceColour);
    public static readonly Sprite Point = new("pointSprite", Icons.Turret, BoosterTemplates.PointColour);
}
