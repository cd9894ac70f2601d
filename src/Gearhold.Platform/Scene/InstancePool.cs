namespace Gearhold.Platform;

/// <summary>
/// The retired instances of one reusable template, oldest first. An instance waits a while before it is
/// used again, so that whatever still remembers the destroyed object (a rocket's target, a hit due a
/// moment later) has long seen it gone before the same object stands in the scene as a new one.
/// </summary>
/// <remarks>
/// A pool that runs dry while a battle's crowd swells builds spares at the end of the frame, a quarter of
/// all the instances it has made so far (eight at least). Never used, they serve at once; they keep the next swell of
/// the same size from building anything in the middle of a fixed step.
/// </remarks>
internal sealed class InstancePool
{
    /// <summary>Seconds of game time a retired instance rests before it may serve again.</summary>
    public const double RestSeconds = 10.0;

    /// <summary>Of the instances a pool has made, the share it builds as spares each time it runs dry.</summary>
    private const int SpareShare = 4;

    /// <summary>The fewest spares a pool that has run dry builds: a small crowd's pools reach its peaks as soon as a big one's.</summary>
    private const int FewestSpares = 8;

    private readonly Queue<InstanceRecord> resting = new();
    private readonly Queue<InstanceRecord> spares = new();

    public InstancePool(Template template)
    {
        Template = template;
    }

    public Template Template { get; }

    public int Count => resting.Count + spares.Count;

    /// <summary>Instances made of the template, spares included.</summary>
    public int Built { get; private set; }

    /// <summary>Counts an instance just built, with room for it among the retired: retiring it then never grows the queues.</summary>
    public void CountBuilt()
    {
        Built++;
        resting.EnsureCapacity(Built);
        spares.EnsureCapacity(Built);
    }

    /// <summary>Spares to build at the end of the frame.</summary>
    public int SparesOwed { get; set; }

    /// <summary>Takes in an instance destroyed at its <see cref="InstanceRecord.RetiredAt"/>.</summary>
    public void Retire(InstanceRecord record)
    {
        if (record.Spare)
        {
            spares.Enqueue(record);
        }
        else
        {
            resting.Enqueue(record);
        }
    }

    /// <summary>
    /// The oldest instance that has rested long enough and still has the shape it was built with, else a
    /// spare, if any; when there is neither, the pool owes spares for the next time.
    /// </summary>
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
        if (spares.TryDequeue(out var spare))
        {
            spare.Spare = false;
            return spare;
        }
        // However many times it runs dry in a frame, a quarter in all.
        SparesOwed = Math.Max(SparesOwed, Math.Max(Built / SpareShare, FewestSpares));
        return null;
    }
}
