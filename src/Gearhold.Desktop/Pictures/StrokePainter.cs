using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// Paints a material's strokes over its picture (RGBA rows from the top): each stroke covers the pixels
/// within half its width of its polyline, fading out over the outer part of that half so its edges are
/// soft, and carries a fine grain so a road reads as worn earth or packed snow rather than paint.
/// </summary>
public static class StrokePainter
{
    /// <summary>The outer share of a stroke's half width over which it fades into what lies under it.</summary>
    private const float SoftEdge = 0.16f;

    private const float GrainScale = 220f;

    /// <summary>
    /// Paints the strokes over the rows from <paramref name="firstRow"/> on that <paramref name="pixels"/> holds;
    /// <paramref name="coverage"/> is scratch of one float per pixel of those rows.
    /// </summary>
    public static void Paint(byte[] pixels, float[] coverage, int size, int firstRow, IReadOnlyList<PictureStroke> strokes)
    {
        int rows = pixels.Length / (size * 4);
        var band = coverage.AsSpan(0, rows * size);
        for (int s = 0; s < strokes.Count; s++)
        {
            var stroke = strokes[s];
            band.Clear();
            for (int i = 1; i < stroke.Points.Count; i++)
            {
                Cover(coverage, size, firstRow, rows, stroke.Points[i - 1], stroke.Points[i], stroke.Width * 0.5f);
            }
            Blend(pixels, coverage, stroke.Color.ToFloats(), (uint)s + 101u, size, firstRow);
        }
    }

    /// <summary>Raises the coverage of the band's pixels near one segment; joints take the larger of their two segments' covers.</summary>
    private static void Cover(float[] coverage, int size, int firstRow, int rows, Vector2 a, Vector2 b, float halfWidth)
    {
        float inner = halfWidth * (1f - SoftEdge);
        int left = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, b.X) - halfWidth) * size));
        int right = Math.Min(size - 1, (int)MathF.Ceiling((MathF.Max(a.X, b.X) + halfWidth) * size));
        int top = Math.Max(firstRow, (int)MathF.Floor((MathF.Min(a.Y, b.Y) - halfWidth) * size));
        int bottom = Math.Min(Math.Min(size, firstRow + rows) - 1, (int)MathF.Ceiling((MathF.Max(a.Y, b.Y) + halfWidth) * size));
        if (top > bottom)
        {
            return;
        }
        var along = b - a;
        float length2 = MathF.Max(along.LengthSquared(), 1e-12f);
        Parallel.For(top, bottom + 1, row =>
        {
            for (int column = left; column <= right; column++)
            {
                var p = new Vector2((column + 0.5f) / size, (row + 0.5f) / size);
                float t = Math.Clamp(Vector2.Dot(p - a, along) / length2, 0f, 1f);
                float distance = Vector2.Distance(p, a + (along * t));
                if (distance >= halfWidth)
                {
                    continue;
                }
                float x = Math.Clamp((halfWidth - distance) / (halfWidth - inner), 0f, 1f);
                int i = ((row - firstRow) * size) + column;
                coverage[i] = MathF.Max(coverage[i], x * x * (3f - (2f * x)));
            }
        });
    }

    private static void Blend(byte[] pixels, float[] coverage, Vector4 color, uint seed, int size, int firstRow)
    {
        Parallel.For(0, pixels.Length / (size * 4), row =>
        {
            for (int i = row * size; i < (row + 1) * size; i++)
            {
                BlendPixel(pixels, i, coverage[i], color, seed, size, firstRow);
            }
        });
    }

    private static void BlendPixel(byte[] pixels, int i, float amount, Vector4 color, uint seed, int size, int firstRow)
    {
        if (amount > 0f)
        {
            var uv = new Vector2(i % size, firstRow + (i / size)) / size;
            float grain = 0.9f + (0.2f * Noise.Fractal(uv * GrainScale, seed, 3));
            int p = i * 4;
            pixels[p] = Mix(pixels[p], color.X * grain, amount);
            pixels[p + 1] = Mix(pixels[p + 1], color.Y * grain, amount);
            pixels[p + 2] = Mix(pixels[p + 2], color.Z * grain, amount);
        }
    }

    private static byte Mix(byte under, float over, float amount) =>
        (byte)Math.Clamp((int)MathF.Round(((under / 255f) + ((over - (under / 255f)) * amount)) * 255f), 0, 255);
}
