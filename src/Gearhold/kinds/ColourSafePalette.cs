using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The colour-blind-safe look: the Okabe–Ito colours, which stay apart for every common kind of colour
/// blindness, and a symbol of its own for each enemy kind, so kinds and bars read by shape as well.
/// </summary>
public static class ColourSafePalette
{
    public static readonly ColorRgba Orange = new(230, 159, 0);
    public static readonly ColorRgba SkyBlue = new(86, 180, 233);
    public static readonly ColorRgba BluishGreen = new(0, 158, 115);
    public static readonly ColorRgba Yellow = new(240, 228, 66);
    public static readonly ColorRgba Vermillion = new(213, 94, 0);
    public static readonly ColorRgba ReddishPurple = new(204, 121, 167);

    /// <summary>The symbol over each enemy kind, by level: circle, triangle, square, diamond, star.</summary>
    private static readonly Sprite[] KindSymbols =
    {
        new("KindSymbol1", Icons.Circle, SkyBlue),
        new("KindSymbol2", Icons.Triangle, Orange),
        new("KindSymbol3", Icons.Square, ReddishPurple),
        new("KindSymbol4", Icons.Diamond, Yellow),
        new("KindSymbol5", Icons.Star, Vermillion),
    };

    /// <summary>The dark disc each symbol sits on, so it reads over grass, snow and sand alike.</summary>
    public static readonly Sprite SymbolBacking = new("KindSymbolBacking", Icons.Circle, new ColorRgba(16, 16, 20, 230));

    public static Sprite SymbolOf(int level) => KindSymbols[Math.Clamp(level, 1, KindSymbols.Length) - 1];
}
