using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>Converts 0..1 RGBA colours to raylib's 8-bit colours and back.</summary>
public static class ColorConversion
{
    public static Color ToRaylib(Vector4 color) => new(
        ToByte(color.X), ToByte(color.Y), ToByte(color.Z), ToByte(color.W));

    public static Vector4 FromRaylib(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>A colour from 8-bit components, e.g. Rgba(255, 200, 0).</summary>
    public static Vector4 Rgba(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
