using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// The picture of a material with strokes: its ground picture (or plain white) shaded in the material's own
/// colour, the strokes painted over it. It is drawn untinted, so strokes keep their colours.
/// </summary>
public static class StrokedPicture
{
    public static byte[] Paint(Material material, int size)
    {
        var pixels = material.Ground is { } ground ? GroundPicture.Paint(ground, size) : White(size);
        var tint = material.Color.ToFloats();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * tint.X);
            pixels[i + 1] = (byte)(pixels[i + 1] * tint.Y);
            pixels[i + 2] = (byte)(pixels[i + 2] * tint.Z);
        }
        StrokePainter.Paint(pixels, size, material.Strokes);
        return pixels;
    }

    private static byte[] White(int size)
    {
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }
}
