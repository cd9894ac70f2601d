/*
 * Choices for a UiText's Alignment, which starts at Center although the zero value is Left.
 */
namespace Gearhold.Platform;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
