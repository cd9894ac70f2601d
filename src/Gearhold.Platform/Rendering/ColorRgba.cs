/*
 * Converts colours between bytes and floats from 0 to 1; Lerp blends as floats and returns through
 * FromFloats, where ToByte rounds and clamps each channel.
 */
using System.Numerics;

namespace Gearhold.Platform;

/// <summary>A colour as red, green, blue and alpha bytes; the UI's float colour is each byte over 255.</summary>
public readonly record struct ColorRgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly ColorRgba White = new(255, 255, 255);
    public static readonly ColorRgba Black = new(0, 0, 0);
    public static readonly ColorRgba Clear = new(0, 0, 0, 0);

    public Vector4 ToFloats() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static ColorRgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public ColorRgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>
    /// A t outside 0 to 1 is held to the nearer end, so the blend cannot overshoot either colour.
    /// </summary>
    public static ColorRgba Lerp(ColorRgba a, ColorRgba b, float t)
    {
        var v = Vector4.Lerp(a.ToFloats(), b.ToFloats(), Math.Clamp(t, 0f, 1f));
        return FromFloats(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>
    /// Out-of-range input saturates instead of wrapping: 1.2 scales to 306 and becomes 255.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
