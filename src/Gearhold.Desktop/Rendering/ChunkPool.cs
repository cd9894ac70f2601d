using System;
using System.Collections.Generic;

namespace Gearhold.Desktop.Rendering;

/// <summary>Keeps the merged chunks of each shape and level of detail for reuse from frame to frame.</summary>
internal sealed class ChunkPool : IDisposable
{
    private readonly Dictionary<MeshData, (List<MergedChunk> Chunks, int Used)> _pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Marks every chunk free again (call at the start of a frame).</summary>
    public void Reset()
    {
        foreach (var key in new List<MeshData>(_pools.Keys))
        {
            _pools[key] = (_pools[key].Chunks, 0);
        }
    }

    /// <summary>A free chunk for copies of <paramref name="source"/>, created when none is left.</summary>
    public MergedChunk Rent(MeshData source)
    {
        if (!_pools.TryGetValue(source, out var pool))
        {
            pool = (new List<MergedChunk>(), 0);
        }

        if (pool.Used == pool.Chunks.Count)
        {
            pool.Chunks.Add(new MergedChunk(source, MergedChunk.CapacityFor(source)));
        }

        var chunk = pool.Chunks[pool.Used];
        _pools[source] = (pool.Chunks, pool.Used + 1);
        return chunk;
    }

    public void Dispose()
    {
        foreach (var (chunks, _) in _pools.Values)
        {
            foreach (var chunk in chunks)
            {
                chunk.Dispose();
            }
        }

        _pools.Clear();
    }
}
