namespace Gearhold.Platform;

/// <summary>
/// A flat picture. The host paints it from its shape and colour, or from a named picture when it has one.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteShape shape, ColorRgba color, string? picture = null)
    {
        Name = name;
        Shape = shape;
        Color = color;
        Picture = picture;
    }

    public string Name { get; }

    public SpriteShape Shape { get; }

    public ColorRgba Color { get; }

    public string? Picture { get; }

    public override string ToString() => Name;
}
