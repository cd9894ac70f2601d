using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// The picture of a material with strokes: its ground picture (or plain white) shaded in the material's own
/// colour, the strokes painted over it. It is drawn untinted, so strokes keep their colours. A big picture
/// is painted a band of rows at a time, so it never needs more than a band's memory besides the texture.
/// </summary>
public static class StrokedPicture
{
    public static byte[] Paint(Material material, int size)
    {
        var pixels = new byte[size * size * 4];
        PaintRows(material, size, 0, pixels, new float[size * size]);
        return pixels;
    }

    /// <summary>
    /// The rows of the picture from <paramref name="firstRow"/> on, as many as <paramref name="pixels"/> holds;
    /// <paramref name="coverage"/> is scratch of one float per pixel of those rows.
    /// </summary>
    public static void PaintRows(Material material, int size, int firstRow, byte[] pixels, float[] coverage)
    {
        if (material.Ground is { } ground)
        {
            GroundPicture.PaintRows(ground, size, firstRow, pixels);
        }
        else
        {
            Array.Fill(pixels, (byte)255);
        }
        var tint = material.Color.ToFloats();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * tint.X);
            pixels[i + 1] = (byte)(pixels[i + 1] * tint.Y);
            pixels[i + 2] = (byte)(pixels[i + 2] * tint.Z);
        }
        StrokePainter.Paint(pixels, coverage, size, firstRow, material.Strokes);
    }
}
