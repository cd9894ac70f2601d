namespace Gearhold.Desktop.Rendering;

/// <summary>Horizontal placement of text inside a box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
