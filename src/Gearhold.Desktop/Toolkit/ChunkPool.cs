namespace Gearhold.Desktop.Toolkit;

/// <summary>Keeps the merged chunks of each shape and level of detail for reuse from frame to frame.</summary>
internal sealed class ChunkPool : IDisposable
{
    private readonly Dictionary<MeshData, Shelf> pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Marks every chunk free again (call at the start of a frame).</summary>
    public void Reset()
    {
        foreach (var shelf in pools.Values)
        {
            shelf.Used = 0;
        }
    }

    /// <summary>A free chunk for copies of <paramref name="source"/>, created when none is left.</summary>
    public MergedChunk Rent(MeshData source)
    {
        if (!pools.TryGetValue(source, out var shelf))
        {
            shelf = new Shelf();
            pools.Add(source, shelf);
        }

        if (shelf.Used == shelf.Chunks.Count)
        {
            shelf.Chunks.Add(new MergedChunk(source, MergedChunk.CapacityFor(source)));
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
