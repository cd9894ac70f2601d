using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// Paints the pictures of grounds, as RGBA rows from the top. A picture multiplies the material's
/// colour, so it stays near white and only shades it: mottled grass, rippled sand, drifted snow, banded rock.
/// </summary>
public static class GroundPicture
{
    /// <summary>The picture of a ground look, as RGBA rows from the top.</summary>
    public static byte[] Paint(GroundLook recipe, int size)
    {
        var pixels = new byte[size * size * 4];
        PaintRows(recipe, size, 0, pixels);
        return pixels;
    }

    /// <summary>The rows of the picture from <paramref name="firstRow"/> on, as many as <paramref name="pixels"/> holds.</summary>
    public static void PaintRows(GroundLook recipe, int size, int firstRow, byte[] pixels)
    {
        // Rows are painted side by side: a whole battlefield's picture is millions of pixels, painted as a level opens.
        Parallel.For(0, pixels.Length / (size * 4), band =>
        {
            int row = firstRow + band;
            for (int column = 0; column < size; column++)
            {
                var uv = new Vector2(column / (float)size, row / (float)size);
                var shade = Shade(recipe, uv, (uint)recipe.Name.Length * 7919u);
                int i = ((band * size) + column) * 4;
                pixels[i] = ToByte(shade.X);
                pixels[i + 1] = ToByte(shade.Y);
                pixels[i + 2] = ToByte(shade.Z);
                pixels[i + 3] = 255;
            }
        });
    }

    private static Vector3 Shade(GroundLook recipe, Vector2 uv, uint seed)
    {
        float s = recipe.Scale;
        float patches = Noise.Fractal(uv * s, seed, 4);
        float grain = Noise.Fractal(uv * s * 9f, seed + 17u, 2);
        // A speckle about a unit across, a few texels wide: it keeps the ground crisp where the camera comes close.
        float speckle = Noise.Fractal(uv * s * 40f, seed + 29u, 1);
        float dark = recipe.Pattern switch
        {
            GroundPattern.Ripples => (0.55f * patches) + (0.45f * (0.5f + (0.5f * MathF.Sin(((uv.Y * s * 6f) + (patches * 5f)) * MathF.Tau)))),
            GroundPattern.Bands => (0.4f * patches) + (0.6f * (0.5f + (0.5f * MathF.Sin(((uv.Y * s * 3f) + (patches * 1.5f)) * MathF.Tau)))),
            GroundPattern.Cracks => MathF.Max(patches, 1f - (MathF.Abs(Noise.Fractal(uv * s * 2f, seed + 5u, 3) - 0.5f) * 18f)),
            GroundPattern.Puddles => patches > 0.62f ? 1f : patches * 0.6f,
            _ => patches,
        };
        // Dark patches lean towards the recipe's dark tint; a fine grain keeps large flat areas from looking plastic.
        float amount = Math.Clamp(dark + ((grain - 0.5f) * 0.35f) + ((speckle - 0.5f) * 0.9f), 0f, 1f) * recipe.Strength * 3f;
        return Vector3.Lerp(Vector3.One, recipe.Dark, Math.Clamp(amount, 0f, 1f));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
