namespace Gearhold.Platform;

/// <summary>
/// Frame hooks that only change how something looks, kept asleep while the camera sees none of the sphere it
/// shows in. Once a frame, before the frame hooks, each is looked at from its anchor (the top of its tree,
/// whose place in the world is its own) and woken or put to sleep only as it comes into the picture or leaves
/// it: a crowd's vehicles out of the picture cost a frame one read each, not a visit to every hook they carry.
/// </summary>
internal sealed class SightGate
{
    private Entry[] entries = new Entry[16];
    private int count;

    /// <summary>Gates <paramref name="behaviour"/>'s frame hook, or moves the sphere of one gated already. It counts as seen until the next look.</summary>
    public void Add(Behaviour behaviour, Transform anchor, float radius)
    {
        if (behaviour.SightSlot >= 0)
        {
            ref var gated = ref entries[behaviour.SightSlot];
            gated.Anchor = anchor;
            gated.Radius = radius;
            return;
        }
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }
        behaviour.SightSlot = count;
        entries[count++] = new Entry { Behaviour = behaviour, Anchor = anchor, Radius = radius, Seen = true };
    }

    /// <summary>Lets the behaviour's frame hook run in or out of the picture again; nothing for one not gated.</summary>
    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.SightSlot;
        if (slot < 0)
        {
            return;
        }
        behaviour.SightSlot = -1;
        count--;
        if (slot != count)
        {
            entries[slot] = entries[count];
            entries[slot].Behaviour.SightSlot = slot;
        }
        entries[count] = default;
    }

    /// <summary>Whether the camera saw the behaviour's sphere at the last look; true for a behaviour not gated.</summary>
    public bool Seen(Behaviour behaviour) => behaviour.SightSlot < 0 || entries[behaviour.SightSlot].Seen;

    /// <summary>Looks at every gated sphere; without a camera everything counts as seen.</summary>
    public void Look(Camera? eye, HookPass frameHooks)
    {
        var view = eye?.View();
        for (int i = 0; i < count; i++)
        {
            ref var gated = ref entries[i];
            bool seen = view is not { } volume || volume.Sees(gated.Anchor.Position, gated.Radius);
            if (seen == gated.Seen)
            {
                continue;
            }
            gated.Seen = seen;
            if (seen)
            {
                frameHooks.Wake(gated.Behaviour);
            }
            else
            {
                frameHooks.Sleep(gated.Behaviour);
            }
        }
    }

    private struct Entry
    {
        public Behaviour Behaviour;
        public Transform Anchor;
        public float Radius;
        public bool Seen;
    }
}
