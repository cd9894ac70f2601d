namespace Gearhold.Platform;

/// <summary>Draws a primitive mesh with the object's world placement and a material.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Material Material { get; set; } = new("Default", ColorRgba.White);

    public bool Enabled { get; set; } = true;

    /// <summary>Drawn only while the world shows its colour-blind-safe look (a kind's symbol, a bar's notches).</summary>
    public bool OnlyColourSafe { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Multiplied with the material's colour for this renderer alone, so one wreck can char while its kind keeps its paint.</summary>
    public ColorRgba Tint { get; set; } = ColorRgba.White;
}
