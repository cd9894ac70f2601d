/*
 * Files each part under its shape and texture id; batches stay in the dictionary for reuse, while
 * the order list holds those filled since the last Clear.
 */
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>Groups queued parts by shape and texture.</summary>
internal sealed class InstanceQueue
{
    private readonly Dictionary<(int Shape, uint Texture), InstanceBatch> batches = new();
    private readonly List<InstanceBatch> order = new();

    public IReadOnlyList<InstanceBatch> Batches => order;

    public int InstanceCount { get; private set; }

    public void Add(int shape, in Matrix4x4 world, Vector4 color, Texture2D texture)
    {
        var key = (shape, texture.Id);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch(shape, texture);
            batches.Add(key, batch);
        }

        // An empty batch, new or cleared, is not listed yet; testing before the part goes in lists
        // it just once.
        if (batch.Count == 0)
        {
            order.Add(batch);
        }

        batch.Add(world, color);
        InstanceCount++;
    }

    public void Clear()
    {
        // Unlisted batches are already empty. This must precede order.Clear, or leftover counts
        // would keep batches from being listed again.
        foreach (var batch in order)
        {
            batch.Clear();
        }

        order.Clear();
        InstanceCount = 0;
    }
}
