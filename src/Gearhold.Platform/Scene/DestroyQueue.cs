namespace Gearhold.Platform;

/// <summary>Objects waiting for their destruction time.</summary>
internal sealed class DestroyQueue
{
    private readonly List<(SceneObject Target, double DueAt)> pending = new();
    private readonly World world;

    public DestroyQueue(World world)
    {
        this.world = world;
    }

    public void Add(SceneObject target, double dueAt) => pending.Add((target, dueAt));

    public void RunDue(double now)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var (target, dueAt) = pending[i];
            if (dueAt <= now + 1e-6)
            {
                pending.RemoveAt(i);
                i--;
                world.Destroy(target);
            }
        }
        if (pending.Count > 0)
        {
            pending.RemoveAll(static p => !p.Target.Exists);
        }
    }
}
