namespace Gearhold.Platform;

/// <summary>
/// The retired instances of one reusable template, oldest first. An instance waits a while before it is
/// used again, so that whatever still remembers the destroyed object (a rocket's target, a hit due a
/// moment later) has long seen it gone before the same object stands in the scene as a new one.
/// </summary>
internal sealed class InstancePool
{
    /// <summary>Seconds of game time a retired instance rests before it may serve again.</summary>
    public const double RestSeconds = 10.0;

    private readonly Queue<InstanceRecord> resting = new();

    public int Count => resting.Count;

    /// <summary>Takes in an instance destroyed at its <see cref="InstanceRecord.RetiredAt"/>.</summary>
    public void Retire(InstanceRecord record) => resting.Enqueue(record);

    /// <summary>The oldest instance that has rested long enough and still has the shape it was built with, if any.</summary>
    public InstanceRecord? TakeRested(double now)
    {
        while (resting.TryPeek(out var oldest) && now - oldest.RetiredAt >= RestSeconds)
        {
            resting.Dequeue();
            if (oldest.Reassemble())
            {
                return oldest;
            }
        }
        return null;
    }
}
