namespace Gearhold.Toolkit;

/// <summary>The few OpenGL enumerants rlgl's vertex-array calls take as plain numbers.</summary>
internal static class GlConstants
{
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
}
