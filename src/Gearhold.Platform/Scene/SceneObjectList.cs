namespace Gearhold.Platform;

/// <summary>
/// The scene's objects in creation order. A destroyed object gives up its place at once and leaves a gap;
/// the gaps are closed a slice at a time between frames, so a battle losing dozens of objects a step never
/// pays for one pass over tens of thousands of them in a single frame.
/// </summary>
public sealed class SceneObjectList
{
    /// <summary>The fewest gaps worth closing.</summary>
    private const int CloseAtLeast = 256;

    private readonly List<SceneObject?> slots = new();
    private int gaps;
    // While gaps are being closed: every slot below `kept` holds an object, the next slot to look at is `next`.
    private bool closing;
    private int kept;
    private int next;

    /// <summary>How many objects exist.</summary>
    public int Count => slots.Count - gaps;

    /// <summary>The objects that exist, in creation order.</summary>
    public Enumerator GetEnumerator() => new(slots);

    internal void Add(SceneObject sceneObject)
    {
        sceneObject.ListSlot = slots.Count;
        slots.Add(sceneObject);
    }

    internal void Remove(SceneObject sceneObject)
    {
        slots[sceneObject.ListSlot] = null;
        sceneObject.ListSlot = -1;
        gaps++;
    }

    /// <summary>
    /// Closes gaps in the next <paramref name="slotsToVisit"/> slots, once enough have opened up: a quarter of
    /// the list, so that the slices of all frames together pass over each slot a few times per list's worth
    /// of deaths.
    /// </summary>
    internal void CloseSomeGaps(int slotsToVisit)
    {
        if (closing || gaps > Math.Max(CloseAtLeast, slots.Count / 4))
        {
            Close(slotsToVisit);
        }
    }

    /// <summary>Closes every gap: the list then holds exactly the objects that exist.</summary>
    internal IReadOnlyList<SceneObject> WithoutGaps()
    {
        // A pass under way has closed the gaps before it; an object destroyed there since left one it will
        // not go back for, and a second pass, from the start, closes that.
        for (int pass = 0; pass < 2 && gaps > 0; pass++)
        {
            Close(int.MaxValue);
        }
        return slots!;
    }

    internal void TrimExcess()
    {
        WithoutGaps();
        slots.TrimExcess();
    }

    /// <summary>Moves the objects of the next <paramref name="slotsToVisit"/> slots down over the gaps before them, a pass begun if none is under way.</summary>
    private void Close(int slotsToVisit)
    {
        if (!closing)
        {
            closing = true;
            kept = 0;
            next = 0;
        }
        int end = slotsToVisit >= slots.Count - next ? slots.Count : next + slotsToVisit;
        for (; next < end; next++)
        {
            if (slots[next] is not { } o)
            {
                continue;
            }
            if (kept != next)
            {
                slots[kept] = o;
                o.ListSlot = kept;
                slots[next] = null;
            }
            kept++;
        }
        if (next == slots.Count)
        {
            // Everything from `kept` on is a gap.
            gaps -= slots.Count - kept;
            slots.RemoveRange(kept, slots.Count - kept);
            closing = false;
        }
    }

    /// <summary>Walks the slots in order, passing over the gaps.</summary>
    public struct Enumerator
    {
        private readonly List<SceneObject?> slots;
        private int index;

        internal Enumerator(List<SceneObject?> slots)
        {
            this.slots = slots;
            index = -1;
            Current = null!;
        }

        public SceneObject Current { get; private set; }

        public bool MoveNext()
        {
            while (++index < slots.Count)
            {
                if (slots[index] is { } o)
                {
                    Current = o;
                    return true;
                }
            }
            return false;
        }
    }
}
