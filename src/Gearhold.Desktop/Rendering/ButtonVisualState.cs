namespace Gearhold.Desktop.Rendering;

/// <summary>How a button looks this frame.</summary>
public enum ButtonVisualState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
