namespace Gearhold.Platform;

/// <summary>A line or block of text inside its object's rectangle.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 28f;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draw a dark outline so the text reads over the battlefield.</summary>
    public bool Outline { get; set; }

    public bool Enabled { get; set; } = true;
}
