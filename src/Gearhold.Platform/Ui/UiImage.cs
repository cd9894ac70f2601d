namespace Gearhold.Platform;

/// <summary>A picture filling its object's rectangle, tinted by <see cref="Color"/>.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>A disabled image is not drawn, while its object and children stay.</summary>
    public bool Enabled { get; set; } = true;
}
