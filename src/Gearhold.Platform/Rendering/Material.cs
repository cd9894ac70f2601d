namespace Gearhold.Platform;

/// <summary>How a mesh looks: a colour and an optional texture from the host's picture set.</summary>
public sealed class Material
{
    public Material(string name, ColorRgba color, string? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; }

    public ColorRgba Color { get; set; }

    /// <summary>Name of a picture the host knows how to paint (a terrain, a balloon pattern), or null.</summary>
    public string? Texture { get; set; }

    /// <summary>Light the surface gives off by itself, 0 to 1 (muzzle flashes, lamps).</summary>
    public float Glow { get; set; }

    /// <summary>
    /// Lines painted over the picture, in order. A picture with strokes carries its own colours: the host
    /// paints the material's colour into it and draws it untinted, so a road keeps its colour on any ground.
    /// </summary>
    public IReadOnlyList<PictureStroke> Strokes { get; init; } = [];

    public override string ToString() => Name;
}
