namespace Gearhold.Platform;

/// <summary>Objects waiting for their destruction time.</summary>
internal sealed class DestroyQueue
{
    private readonly List<(SceneObject Target, double DueAt)> pending = new();
    private readonly List<SceneObject> due = new();
    private readonly World world;

    public DestroyQueue(World world)
    {
        this.world = world;
    }

    public void Add(SceneObject target, double dueAt) => pending.Add((target, dueAt));

    /// <summary>Room for <paramref name="count"/> waiting objects, and as many due in one frame.</summary>
    public void Reserve(int count)
    {
        pending.EnsureCapacity(count);
        due.EnsureCapacity(count);
    }

    /// <summary>
    /// Destroys every object whose time has come, in the order they were asked for. The list is compacted in
    /// one pass: taking each due entry out where it stands would shift the rest once per destroy, and a
    /// crowd destroys a few every frame among thousands waiting.
    /// </summary>
    public void RunDue(double now)
    {
        int count = pending.Count;
        if (count == 0)
        {
            return;
        }
        due.Clear();
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var entry = pending[i];
            if (!entry.Target.Exists)
            {
                continue;
            }
            if (entry.DueAt <= now + 1e-6)
            {
                due.Add(entry.Target);
                continue;
            }
            pending[kept++] = entry;
        }
        pending.RemoveRange(kept, count - kept);
        // Destroying runs hooks that may ask for more timed destroys; those join the list as it now stands.
        for (int i = 0; i < due.Count; i++)
        {
            world.Destroy(due[i]);
        }
        due.Clear();
    }
}
