using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>
/// Keeps the merged chunks of each shape and level of detail for reuse from frame to frame. A chunk is
/// sized to what it was asked to hold, rounded up to a power of two, and only ever grows, so a steady
/// scene settles on chunks that fit it instead of holding the most every shape could take.
/// </summary>
internal sealed class ChunkPool : IDisposable
{
    /// <summary>The fewest copies a chunk is made for, so a handful of parts coming and going costs no new chunks.</summary>
    private const int SmallestCapacity = 16;

    private readonly Dictionary<MeshData, Shelf> pools = new(ReferenceEqualityComparer.Instance);
    private readonly VertexStaging staging = new(MergedChunk.MaxVertices);

    /// <summary>Chunks made so far, bigger ones replacing outgrown ones included.</summary>
    public int ChunksMade { get; private set; }

    /// <summary>Marks every chunk free again (call at the start of a frame).</summary>
    public void Reset()
    {
        foreach (var shelf in pools.Values)
        {
            shelf.Used = 0;
        }
    }

    /// <summary>A free chunk for up to <paramref name="copies"/> copies of <paramref name="source"/> (fewer when they do not fit one chunk).</summary>
    public MergedChunk Rent(MeshData source, int copies)
    {
        if (!pools.TryGetValue(source, out var shelf))
        {
            shelf = new Shelf();
            pools.Add(source, shelf);
        }

        int capacity = Math.Min(MergedChunk.CapacityFor(source), (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(copies, SmallestCapacity)));
        if (shelf.Used == shelf.Chunks.Count)
        {
            shelf.Chunks.Add(new MergedChunk(source, capacity, staging));
            ChunksMade++;
        }
        else if (shelf.Chunks[shelf.Used].Capacity < capacity)
        {
            shelf.Chunks[shelf.Used].Dispose();
            shelf.Chunks[shelf.Used] = new MergedChunk(source, capacity, staging);
            ChunksMade++;
        }

        return shelf.Chunks[shelf.Used++];
    }

    public void Dispose()
    {
        foreach (var shelf in pools.Values)
        {
            foreach (var chunk in shelf.Chunks)
            {
                chunk.Dispose();
            }
        }

        pools.Clear();
    }

    /// <summary>The chunks of one mesh, and how many of them this frame has taken.</summary>
    private sealed class Shelf
    {
        public List<MergedChunk> Chunks { get; } = new();

        public int Used { get; set; }
    }
}
