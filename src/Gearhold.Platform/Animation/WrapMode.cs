/*
 * Decides whether ClipPlayer wraps elapsed time round the clip's length or clamps it there and
 * ends.
 */
namespace Gearhold.Platform;

public enum WrapMode
{
    Once,
    Loop,
}
