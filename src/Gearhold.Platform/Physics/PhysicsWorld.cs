using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Sphere overlap and ray queries over the colliders of a world. Small colliders sit in a uniform grid
/// over x and z by their centre, so a query only looks at the cells around it; colliders larger than
/// half a cell (the ground, the lake) are always tested. Results come in creation order.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> all = new();
    private readonly List<Collider> large = new();
    private readonly List<Collider> moved = new();
    // Each cell holds the first collider of a chain through Collider.NextInCell, so moving between cells never allocates.
    private readonly Dictionary<long, Collider> cells = new(1024);
    private readonly Stack<List<Collider>> spareResults = new();
    private int stamp;

    public PhysicsWorld(float cellSize = 8f)
    {
        if (cellSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A grid cell must have a size.");
        }
        CellSize = cellSize;
    }

    public float CellSize { get; }

    /// <summary>When false every query tests every collider; kept for measuring what the grid saves.</summary>
    public bool UseGrid { get; set; } = true;

    public int ColliderCount => all.Count;

    /// <summary>Sphere queries answered so far; the benchmark's floor runs as many.</summary>
    public long SphereQueryCount { get; private set; }

    /// <summary>
    /// Fills <paramref name="results"/> with every queryable collider on a layer of <paramref name="layerMask"/>
    /// whose shape meets the sphere, in creation order, and returns how many there are.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        // Room for every collider there is: a crowd that gathers closer than ever before then fills the
        // list without growing it in the middle of a step. It grows only as the world gains colliders.
        if (results.Capacity < all.Count)
        {
            results.EnsureCapacity(all.Count);
        }
        SphereQueryCount++;
        if (!UseGrid)
        {
            foreach (var collider in all)
            {
                Consider(collider, center, radius, layerMask, results);
            }
            SortIfNeeded(results);
            return results.Count;
        }
        ApplyMoves();
        stamp++;
        float reach = radius + (CellSize * 0.5f);
        long minX = CellIndex(center.X - reach);
        long maxX = CellIndex(center.X + reach);
        long minZ = CellIndex(center.Z - reach);
        long maxZ = CellIndex(center.Z + reach);
        // A sphere wider than the world (a range grown with a high level) looks only at the cells that hold
        // something: the cost of a query never passes the number of cells in use, however large its radius.
        if ((double)(maxX - minX + 1) * (maxZ - minZ + 1) > cells.Count)
        {
            foreach (var (key, head) in cells)
            {
                long x = key >> 32;
                long z = (int)(uint)key;
                if (x >= minX && x <= maxX && z >= minZ && z <= maxZ)
                {
                    ConsiderChain(head, center, radius, layerMask, results);
                }
            }
        }
        else
        {
            for (long x = minX; x <= maxX; x++)
            {
                for (long z = minZ; z <= maxZ; z++)
                {
                    if (cells.TryGetValue(Key((int)x, (int)z), out var head))
                    {
                        ConsiderChain(head, center, radius, layerMask, results);
                    }
                }
            }
        }
        foreach (var collider in large)
        {
            Consider(collider, center, radius, layerMask, results);
        }
        SortIfNeeded(results);
        return results.Count;
    }

    /// <summary>
    /// A list for one query's results, to be handed back with <see cref="ReturnResults"/> once its caller has
    /// walked them. The lists are the world's, so they grow once to the most any query has found; a list
    /// kept by each object that queries would grow on its own the first time a crowd gathers around it, in
    /// the middle of a battle. A caller that hurts enemies as it walks may start another query meanwhile,
    /// which takes a list of its own.
    /// </summary>
    public List<Collider> RentResults() => spareResults.Count > 0 ? spareResults.Pop() : new List<Collider>(64);

    public void ReturnResults(List<Collider> results)
    {
        results.Clear();
        spareResults.Push(results);
    }

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        var direction = ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : Vector3.UnitZ;
        var normalized = new Ray(ray.Origin, direction);
        Collider? best = null;
        float bestDistance = maxDistance;
        foreach (var collider in all)
        {
            if (!collider.IsQueryable || (layerMask & (1 << collider.SceneObject.Layer)) == 0)
            {
                continue;
            }
            float? distance = collider.Raycast(normalized);
            if (distance is { } d && (d < bestDistance || (d == bestDistance && best is not null && collider.Order < best.Order)))
            {
                best = collider;
                bestDistance = d;
            }
        }
        hit = best is null ? default : new RaycastHit(best, normalized.PointAt(bestDistance), bestDistance);
        return best is not null;
    }

    internal void Add(Collider collider)
    {
        collider.ListIndex = all.Count;
        all.Add(collider);
        MarkMoved(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.ListIndex < 0)
        {
            return;
        }
        int last = all.Count - 1;
        var moving = all[last];
        all[collider.ListIndex] = moving;
        moving.ListIndex = collider.ListIndex;
        all.RemoveAt(last);
        collider.ListIndex = -1;
        LeaveGrid(collider);
        // It stays in the list of moved colliders, which passes over it: finding it there would cost as
        // much as all the colliders moved since the last query, and a crowd moves every step.
        collider.MovedSinceGridUpdate = false;
    }

    internal void MarkMoved(Collider collider)
    {
        if (collider.MovedSinceGridUpdate || collider.ListIndex < 0)
        {
            return;
        }
        collider.MovedSinceGridUpdate = true;
        moved.Add(collider);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private void SortIfNeeded(List<Collider> results)
    {
        if (results.Count > 1)
        {
            results.Sort(ColliderOrder.ByCreation);
        }
    }

    private void ConsiderChain(Collider? collider, Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        for (; collider is not null; collider = collider.NextInCell)
        {
            Consider(collider, center, radius, layerMask, results);
        }
    }

    private void Consider(Collider collider, Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        if (UseGrid)
        {
            if (collider.QueryStamp == stamp)
            {
                return;
            }
            collider.QueryStamp = stamp;
        }
        if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.IsQueryable && collider.OverlapsSphere(center, radius))
        {
            results.Add(collider);
        }
    }

    private int CellIndex(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>Gives back the room the lists grew to for a crowd that has gone.</summary>
    internal void TrimExcess()
    {
        ApplyMoves();
        all.TrimExcess();
        moved.TrimExcess();
        cells.TrimExcess();
    }

    /// <summary>Puts the colliders moved since the last query in their cells, and lets go of those removed meanwhile.</summary>
    internal void ApplyMoves()
    {
        if (moved.Count == 0)
        {
            return;
        }
        foreach (var collider in moved)
        {
            if (!collider.MovedSinceGridUpdate)
            {
                continue;
            }
            collider.MovedSinceGridUpdate = false;
            Place(collider);
        }
        moved.Clear();
    }

    private void Place(Collider collider)
    {
        bool isLarge = collider.BoundingRadius > CellSize * 0.5f;
        if (isLarge)
        {
            if (!collider.IsLarge)
            {
                LeaveGrid(collider);
                collider.IsLarge = true;
                large.Add(collider);
            }
            return;
        }
        var c = collider.WorldCenter;
        long key = Key(CellIndex(c.X), CellIndex(c.Z));
        if (collider.InGrid && collider.GridCell == key)
        {
            return;
        }
        LeaveGrid(collider);
        if (cells.TryGetValue(key, out var head))
        {
            collider.NextInCell = head;
            head.PreviousInCell = collider;
        }
        cells[key] = collider;
        collider.GridCell = key;
        collider.InGrid = true;
    }

    private void LeaveGrid(Collider collider)
    {
        if (collider.IsLarge)
        {
            large.Remove(collider);
            collider.IsLarge = false;
        }
        if (!collider.InGrid)
        {
            return;
        }
        var previous = collider.PreviousInCell;
        var next = collider.NextInCell;
        if (next is not null)
        {
            next.PreviousInCell = previous;
        }
        if (previous is not null)
        {
            previous.NextInCell = next;
        }
        else if (next is not null)
        {
            cells[collider.GridCell] = next;
        }
        else
        {
            cells.Remove(collider.GridCell);
        }
        collider.PreviousInCell = null;
        collider.NextInCell = null;
        collider.InGrid = false;
    }
}
