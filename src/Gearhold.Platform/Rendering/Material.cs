namespace Gearhold.Platform;

/// <summary>How a mesh looks: a colour, and for a ground the picture that shades it.</summary>
public sealed class Material
{
    public Material(string name, ColorRgba color, GroundLook? ground = null)
    {
        Name = name;
        Color = color;
        Ground = ground;
    }

    public string Name { get; }

    public ColorRgba Color { get; set; }

    /// <summary>The picture the host paints for a ground, or null for a plain colour.</summary>
    public GroundLook? Ground { get; set; }

    /// <summary>Light the surface gives off by itself, 0 to 1 (muzzle flashes, lamps).</summary>
    public float Glow { get; set; }

    /// <summary>
    /// Lines painted over the picture, in order. A picture with strokes carries its own colours: the host
    /// paints the material's colour into it and draws it untinted, so a road keeps its colour on any ground.
    /// </summary>
    public IReadOnlyList<PictureStroke> Strokes { get; init; } = [];

    public override string ToString() => Name;
}
