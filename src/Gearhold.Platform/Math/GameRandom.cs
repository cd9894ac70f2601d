namespace Gearhold.Platform;

/// <summary>
/// The seeded source of every random draw of a game world. Both ends of a range can be drawn,
/// for floats and integers alike. Its own generator (xoshiro128**) keeps runs identical across runtimes.
/// </summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(ulong seed)
    {
        ulong x = seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float drawn uniformly from [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 24 bits give every float step in [0, 1] including 1 itself.
        float unit = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return min + ((max - min) * unit);
    }

    /// <summary>An integer drawn uniformly from min to max, both ends included.</summary>
    public int Range(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }
        ulong span = (ulong)((long)max - min) + 1;
        // Rejection keeps the draw unbiased for spans that do not divide 2^32.
        ulong limit = (1UL << 32) - ((1UL << 32) % span);
        ulong draw;
        do
        {
            draw = NextUInt();
        }
        while (draw >= limit);
        return (int)(min + (long)(draw % span));
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
