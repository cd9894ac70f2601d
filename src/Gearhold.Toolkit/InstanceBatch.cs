/*
 * Collects part records in an array that doubles when full and keeps its room through Clear, so
 * refilling allocates only beyond the largest count so far.
 */
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>The queued parts that share one shape and one texture, as the GPU reads them.</summary>
internal sealed class InstanceBatch
{
    private PartInstance[] parts = new PartInstance[64];

    public InstanceBatch(int shape, Texture2D texture)
    {
        Shape = shape;
        Texture = texture;
    }

    public int Shape { get; }
    public Texture2D Texture { get; }
    public int Count { get; private set; }
    /// <summary>
    /// Only the first Count entries are current, and growth in Add replaces the array, so fetch it
    /// again after adding.
    /// </summary>
    public PartInstance[] Parts => parts;

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == parts.Length)
        {
            Array.Resize(ref parts, parts.Length * 2);
        }

        parts[Count] = new PartInstance(world, ColorConversion.ToRaylib(color));
        Count++;
    }

    public void Clear() => Count = 0;
}
