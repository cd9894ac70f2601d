/*
 * Holds the look of a button as init-only values, with one fill for each ButtonVisualState, so a
 * variant is made with an initializer or a with expression.
 */
using System.Numerics;

namespace Gearhold.Desktop.Rendering;

/// <summary>Colours and shape of a rounded button. Colours are RGBA 0..1.</summary>
public sealed record ButtonStyle
{
    public Vector4 Fill { get; init; } = ColorConversion.Rgba(58, 92, 140);
    public Vector4 HoverFill { get; init; } = ColorConversion.Rgba(78, 120, 178);
    public Vector4 PressedFill { get; init; } = ColorConversion.Rgba(40, 64, 102);
    public Vector4 DisabledFill { get; init; } = ColorConversion.Rgba(70, 74, 82);
    /// <summary>
    /// The fourth argument is alpha, so the border is partly see-through: 150 of 255 is about 0.59.
    /// </summary>
    public Vector4 Border { get; init; } = ColorConversion.Rgba(190, 210, 240, 150);
    public Vector4 TextColor { get; init; } = ColorConversion.Rgba(245, 247, 250);
    public Vector4 DisabledTextColor { get; init; } = ColorConversion.Rgba(150, 155, 160);
    public float CornerRadius { get; init; } = 10f;
    public float BorderWidth { get; init; } = 1.5f;
    public float FontSize { get; init; } = 22f;

    /// <summary>
    /// One instance can be shared by callers because its properties cannot be set after
    /// construction.
    /// </summary>
    public static ButtonStyle Default { get; } = new();
}
