/*
 * Sorts parts into batches that are kept in a dictionary across clears, while a separate list
 * names those holding parts now. Add fills both, and Clear empties the listed batches but keeps
 * them for reuse.
 */
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>Groups queued parts by shape and texture.</summary>
internal sealed class InstanceQueue
{
    private readonly Dictionary<(int Shape, uint Texture), InstanceBatch> _batches = new();
    private readonly List<InstanceBatch> _order = new();

    public IReadOnlyList<InstanceBatch> Batches => _order;

    public int InstanceCount { get; private set; }

    public void Add(int shape, in Matrix4x4 world, Vector4 color, Texture2D texture)
    {
        var key = (shape, texture.Id);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch(shape, texture);
            _batches.Add(key, batch);
        }

        // Must be tested before the part is added: a count of zero means the batch is not yet
        // listed, so it enters the list once per fill.
        if (batch.Count == 0)
        {
            _order.Add(batch);
        }

        batch.Add(world, color);
        InstanceCount++;
    }

    public void Clear()
    {
        // Batches outside the list are already empty, so visiting the listed ones is enough.
        foreach (var batch in _order)
        {
            batch.Clear();
        }

        _order.Clear();
        InstanceCount = 0;
    }
}
