using System.Numerics;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// Paints the pictures that materials name, as RGBA rows from the top. A picture multiplies the
/// material's colour, so it stays near white and only shades it: mottled grass, rippled sand,
/// drifted snow, banded rock, striped balloon cloth.
/// </summary>
public static class GroundPicture
{
    /// <summary>The look of a named picture: how coarse its patches are, how strong, and any pattern over them.</summary>
    private enum Pattern
    {
        Patches,
        Ripples,
        Bands,
        Cracks,
        Puddles,
        Stripes,
    }

    /// <summary>The picture, or null for a name nobody paints (the material then shows its plain colour).</summary>
    public static byte[]? Paint(string name, int size)
    {
        if (Recipe(name) is not { } recipe)
        {
            return null;
        }
        var pixels = new byte[size * size * 4];
        // Rows are painted side by side: a whole battlefield's picture is millions of pixels, painted as a level opens.
        Parallel.For(0, size, row =>
        {
            for (int column = 0; column < size; column++)
            {
                var uv = new Vector2(column / (float)size, row / (float)size);
                var shade = Shade(recipe, uv, (uint)name.Length * 7919u);
                int i = ((row * size) + column) * 4;
                pixels[i] = ToByte(shade.X);
                pixels[i + 1] = ToByte(shade.Y);
                pixels[i + 2] = ToByte(shade.Z);
                pixels[i + 3] = 255;
            }
        });
        return pixels;
    }

    private static (Pattern Pattern, float Scale, float Strength, Vector3 Dark)? Recipe(string name)
    {
        if (name.Contains("stripe", StringComparison.OrdinalIgnoreCase))
        {
            return (Pattern.Stripes, 8f, 0.35f, new Vector3(0.85f, 0.85f, 0.85f));
        }
        return name switch
        {
            "terrain/meadow" => (Pattern.Patches, 14f, 0.22f, new Vector3(0.78f, 0.92f, 0.7f)),
            "terrain/hills" => (Pattern.Patches, 9f, 0.26f, new Vector3(0.86f, 0.95f, 0.68f)),
            "terrain/desert" => (Pattern.Ripples, 10f, 0.16f, new Vector3(0.92f, 0.86f, 0.76f)),
            "terrain/autumn" => (Pattern.Patches, 16f, 0.28f, new Vector3(1f, 0.78f, 0.6f)),
            "terrain/swamp" => (Pattern.Puddles, 12f, 0.3f, new Vector3(0.7f, 0.8f, 0.82f)),
            "terrain/snow" => (Pattern.Ripples, 7f, 0.1f, new Vector3(0.86f, 0.9f, 1f)),
            "terrain/ashland" => (Pattern.Cracks, 12f, 0.3f, new Vector3(0.75f, 0.65f, 0.62f)),
            "terrain/frost" => (Pattern.Puddles, 8f, 0.14f, new Vector3(0.82f, 0.9f, 1f)),
            "terrain/canyon" => (Pattern.Bands, 6f, 0.22f, new Vector3(0.9f, 0.72f, 0.62f)),
            "terrain/tundra" => (Pattern.Puddles, 10f, 0.18f, new Vector3(0.85f, 0.92f, 0.95f)),
            _ => null,
        };
    }

    private static Vector3 Shade((Pattern Pattern, float Scale, float Strength, Vector3 Dark) recipe, Vector2 uv, uint seed)
    {
        float s = recipe.Scale;
        float patches = Noise.Fractal(uv * s, seed, 4);
        float grain = Noise.Fractal(uv * s * 9f, seed + 17u, 2);
        float dark = recipe.Pattern switch
        {
            Pattern.Ripples => (0.55f * patches) + (0.45f * (0.5f + (0.5f * MathF.Sin(((uv.Y * s * 6f) + (patches * 5f)) * MathF.Tau)))),
            Pattern.Bands => (0.4f * patches) + (0.6f * (0.5f + (0.5f * MathF.Sin(((uv.Y * s * 3f) + (patches * 1.5f)) * MathF.Tau)))),
            Pattern.Cracks => MathF.Max(patches, 1f - (MathF.Abs(Noise.Fractal(uv * s * 2f, seed + 5u, 3) - 0.5f) * 18f)),
            Pattern.Puddles => patches > 0.62f ? 1f : patches * 0.6f,
            Pattern.Stripes => ((int)MathF.Floor(uv.X * s) & 1) == 0 ? 1f : 0f,
            _ => patches,
        };
        // Dark patches lean towards the recipe's dark tint; a fine grain keeps large flat areas from looking plastic.
        float amount = Math.Clamp(dark + ((grain - 0.5f) * 0.35f), 0f, 1f) * recipe.Strength * 3f;
        return Vector3.Lerp(Vector3.One, recipe.Dark, Math.Clamp(amount, 0f, 1f));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
