namespace Gearhold.Platform;

/// <summary>
/// The world's reuse of instances of reusable templates: one pool of retired instances per template, the
/// instances retired since the last sweep, the spares pools owe, and the timed destroys a builder asks for.
/// </summary>
/// <remarks>
/// A reusable template's instance is recorded as built, before any hook of its runs; destroyed, it retires,
/// joins its template's pool at the world's next sweep and, rested, is brought back as built instead of a
/// fresh build. A pool that ran dry owes spares, built at the end of the frame and retired before they run.
/// </remarks>
internal sealed class InstanceReuse
{
    private readonly World world;
    private readonly DestroyQueue destroyQueue;
    private readonly Dictionary<Template, InstancePool> pools = new();
    private readonly List<InstanceRecord> retiring = new();
    // Pools that ran dry this frame and owe spares.
    private readonly List<InstancePool> owingSpares = new();
    // The behaviours that joined the world while reusable instances were being built, in that order.
    private readonly List<Behaviour> joinedWhileRecording = new();
    // The timed destroys a reusable template's builder asks for, which a reused instance asks for again.
    private List<(SceneObject Target, float Delay)>? buildDestroys;
    // A spare being built: it is retired before its hooks run, so its builder's timed destroys are only recorded.
    private bool buildingSpare;
    private int recordingDepth;

    public InstanceReuse(World world, DestroyQueue destroyQueue)
    {
        this.world = world;
        this.destroyQueue = destroyQueue;
    }

    /// <summary>Instances of reusable templates built since the pools were last forgotten, spares included.</summary>
    public int Built { get; private set; }

    public bool OwesSpares => owingSpares.Count > 0;

    /// <summary>Whether the oldest instance retired since the last sweep has waited half its rest: the sweep must not wait longer.</summary>
    public bool RetiredNeedSweep(double now) => retiring.Count > 0 && now - retiring[0].RetiredAt >= InstancePool.RestSeconds / 2;

    public int RetiredCount(Template template) => pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    /// <summary>Notes a behaviour joining the world, in case it belongs to an instance being recorded.</summary>
    public void Joined(Behaviour behaviour)
    {
        if (recordingDepth > 0)
        {
            joinedWhileRecording.Add(behaviour);
        }
    }

    /// <summary>
    /// Notes a timed destroy asked for while an instance is being built, so that the instance asks for it
    /// again each time it serves; false when the destroy must not be queued now (the instance is a spare).
    /// </summary>
    public bool NoteTimedDestroy(SceneObject target, float delay)
    {
        buildDestroys?.Add((target, delay));
        return !buildingSpare;
    }

    /// <summary>A rested retired instance of a reusable template brought back as built, or else a fresh one.</summary>
    public SceneObject BuildOrReuse(Template template)
    {
        if (!template.Reusable)
        {
            return template.Build(world);
        }
        var pool = PoolOf(template);
        if (pool.TakeRested(world.Clock.Time) is { } record)
        {
            record.Revive(world);
            record.Root.Reuse = record;
            foreach (var (target, delay) in record.TimedDestroys)
            {
                destroyQueue.Add(target, world.Clock.Time + delay);
            }
            return record.Root;
        }
        if (pool.SparesOwed > 0 && !owingSpares.Contains(pool))
        {
            owingSpares.Add(pool);
        }
        return BuildRecorded(pool);
    }

    /// <summary>Takes in an instance just destroyed; it joins its pool at the next sweep.</summary>
    public void Retire(InstanceRecord record)
    {
        record.RetiredAt = world.Clock.Time;
        retiring.Add(record);
    }

    /// <summary>
    /// Builds the spares that pools which ran dry owe and destroys them at once, inside a build scope the
    /// world holds open, so no hook of theirs runs; the sweep that follows hands them to their pools.
    /// </summary>
    public void BuildOwedSpares()
    {
        buildingSpare = true;
        try
        {
            foreach (var pool in owingSpares)
            {
                for (; pool.SparesOwed > 0; pool.SparesOwed--)
                {
                    var root = BuildRecorded(pool);
                    root.Reuse!.Spare = true;
                    world.Destroy(root);
                }
            }
        }
        finally
        {
            buildingSpare = false;
            owingSpares.Clear();
        }
    }

    /// <summary>The world's sweep: the instances retired since the last one join their pools.</summary>
    public void PoolRetired()
    {
        foreach (var record in retiring)
        {
            PoolOf(record.Template).Retire(record);
        }
        retiring.Clear();
    }

    /// <summary>Lets go of every pool; called after a sweep, so nothing is left retiring.</summary>
    public void Forget()
    {
        pools.Clear();
        owingSpares.Clear();
        Built = 0;
        retiring.TrimExcess();
        joinedWhileRecording.TrimExcess();
    }

    private InstancePool PoolOf(Template template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new InstancePool(template);
            pools.Add(template, pool);
        }
        return pool;
    }

    /// <summary>A fresh instance of the pool's template, recorded as built so that it can serve again.</summary>
    private SceneObject BuildRecorded(InstancePool pool)
    {
        pool.CountBuilt();
        Built++;
        // Every reusable instance may be retiring, or waiting for a timed destroy, at once: room for them all,
        // so neither list grows in the middle of a battle.
        retiring.EnsureCapacity(Built);
        destroyQueue.Reserve(Built);
        int firstNew = joinedWhileRecording.Count;
        var outer = buildDestroys;
        var destroys = new List<(SceneObject, float)>();
        buildDestroys = destroys;
        recordingDepth++;
        SceneObject root;
        try
        {
            root = pool.Template.Build(world);
            root.Reuse = InstanceRecord.Capture(pool.Template, root, joinedWhileRecording.Skip(firstNew), destroys);
        }
        finally
        {
            buildDestroys = outer;
            if (--recordingDepth == 0)
            {
                joinedWhileRecording.Clear();
            }
        }
        return root;
    }
}
