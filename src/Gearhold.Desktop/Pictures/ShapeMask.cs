using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>The anti-aliased coverage mask of a sprite's outline, sampled from its inside test.</summary>
public static class ShapeMask
{
    private const int Samples = 4;

    /// <summary>A square mask of <paramref name="size"/> pixels, rows from the top, 0 to 255 coverage.</summary>
    public static byte[] Paint(SpriteShape shape, int size)
    {
        var mask = new byte[size * size];
        float step = 1f / (size * Samples);
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float x = ((column * Samples) + sx + 0.5f) * step - 0.5f;
                        float y = 0.5f - (((row * Samples) + sy + 0.5f) * step);
                        if (shape.Inside(new Vector2(x, y)))
                        {
                            hits++;
                        }
                    }
                }
                mask[(row * size) + column] = (byte)(hits * 255 / (Samples * Samples));
            }
        }
        return mask;
    }
}
