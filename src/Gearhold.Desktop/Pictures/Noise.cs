using System.Numerics;

namespace Gearhold.Desktop.Pictures;

/// <summary>Smooth value noise for painted pictures: the same seed always paints the same picture.</summary>
public static class Noise
{
    /// <summary>Value noise in [0, 1] at <paramref name="p"/>, with a lattice point at every whole number.</summary>
    public static float Value(Vector2 p, uint seed)
    {
        int x0 = (int)MathF.Floor(p.X);
        int y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0;
        float fy = p.Y - y0;
        float u = fx * fx * (3f - (2f * fx));
        float v = fy * fy * (3f - (2f * fy));
        float a = Lattice(x0, y0, seed);
        float b = Lattice(x0 + 1, y0, seed);
        float c = Lattice(x0, y0 + 1, seed);
        float d = Lattice(x0 + 1, y0 + 1, seed);
        return float.Lerp(float.Lerp(a, b, u), float.Lerp(c, d, u), v);
    }

    /// <summary>Octaves of value noise, each twice as fine and half as strong as the last, in [0, 1].</summary>
    public static float Fractal(Vector2 p, uint seed, int octaves)
    {
        float sum = 0f;
        float weight = 0.5f;
        float total = 0f;
        float frequency = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(p * frequency, seed + ((uint)i * 101u)) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2f;
        }
        return sum / total;
    }

    private static float Lattice(int x, int y, uint seed)
    {
        uint h = ((uint)x * 374761393u) + ((uint)y * 668265263u) + (seed * 2246822519u);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
