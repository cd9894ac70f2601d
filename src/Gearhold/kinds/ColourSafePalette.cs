using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The colour-blind-safe look: the Okabe–Ito colours, which stay apart for every common kind of colour
/// blindness, and the disc each enemy kind's symbol (in its record) sits on, so kinds and bars read by shape as well.
/// </summary>
public static class ColourSafePalette
{
    public static readonly ColorRgba Orange = new(230, 159, 0);
    public static readonly ColorRgba SkyBlue = new(86, 180, 233);
    public static readonly ColorRgba BluishGreen = new(0, 158, 115);
    public static readonly ColorRgba Yellow = new(240, 228, 66);
    public static readonly ColorRgba Vermillion = new(213, 94, 0);
    public static readonly ColorRgba ReddishPurple = new(204, 121, 167);

    /// <summary>The dark disc each symbol sits on, so it reads over grass, snow and sand alike.</summary>
    public static readonly Sprite SymbolBacking = new("KindSymbolBacking", Icons.Circle, new ColorRgba(16, 16, 20, 230));
}
