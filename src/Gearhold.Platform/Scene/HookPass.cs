using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The behaviours with a fixed-step or a frame hook of their own, in the order they joined the world, and
/// which of them are awake. A battle carries thousands of hooks with nothing to do most of the time (every
/// enemy's hit sparks between hits, its wreck look and wreck motion while it lives): asleep, they cost the
/// pass nothing. The pass visits the awake ones in that same order, so what depends on the order of hooks
/// (the game's own order of steps, the effects' random draws) is as if every one were visited.
/// </summary>
/// <remarks>
/// A behaviour woken during the pass is visited in it when its place lies ahead, as it would have been if
/// it had never slept; behaviours that join the world during the pass wait for the next. A sweep of the
/// destroyed may run in the middle of a pass: the pass carries on from the same behaviour.
/// </remarks>
internal sealed class HookPass
{
    private const int BitsPerWord = 64;

    private readonly List<Behaviour> listed = new();
    private readonly bool fixedStep;
    // One bit per place in the list: set while that behaviour is awake.
    private ulong[] awake = new ulong[1];
    private bool running;
    // While the pass runs: the next place it looks at, and the end of the list as the pass began.
    private int next;
    private int end;
    // Kept so that the reads ahead of the visits are not left out as unused.
    private int fetched;

    public HookPass(bool fixedStep)
    {
        this.fixedStep = fixedStep;
    }

    public void Add(Behaviour behaviour)
    {
        SlotOf(behaviour) = listed.Count;
        listed.Add(behaviour);
        int words = (listed.Count + BitsPerWord - 1) / BitsPerWord;
        if (words > awake.Length)
        {
            Array.Resize(ref awake, Math.Max(words, awake.Length * 2));
        }
        SetAwake(SlotOf(behaviour), true);
    }

    /// <summary>Brings a listed behaviour back into the pass; nothing for one that is awake or not listed.</summary>
    public void Wake(Behaviour behaviour)
    {
        if (IsListed(behaviour))
        {
            SetAwake(SlotOf(behaviour), true);
        }
    }

    /// <summary>Leaves the behaviour out of the pass until it is woken.</summary>
    public void Sleep(Behaviour behaviour)
    {
        if (IsListed(behaviour))
        {
            SetAwake(SlotOf(behaviour), false);
        }
    }

    /// <summary>Calls the hook of every awake behaviour that has started, is enabled and is active.</summary>
    public void Run()
    {
        running = true;
        next = 0;
        end = listed.Count;
        int warmWord = -1;
        try
        {
            for (int slot = NextAwake(); slot >= 0; slot = NextAwake())
            {
                next = slot + 1;
                if (slot / BitsPerWord != warmWord)
                {
                    warmWord = slot / BitsPerWord;
                    Fetch(warmWord);
                }
                var b = listed[slot];
                if (b.Started && b.Enabled && b.SceneObject.ActiveInHierarchy)
                {
                    if (fixedStep)
                    {
                        b.FixedStep();
                    }
                    else
                    {
                        b.FrameUpdate();
                    }
                }
            }
        }
        finally
        {
            running = false;
        }
    }

    /// <summary>Takes destroyed behaviours out of the list, keeping the order and the wakefulness of the rest.</summary>
    public void SweepDestroyed()
    {
        int kept = 0;
        int keptBeforeNext = 0;
        int keptBeforeEnd = 0;
        for (int slot = 0; slot < listed.Count; slot++)
        {
            var b = listed[slot];
            if (!b.Exists)
            {
                SlotOf(b) = -1;
                continue;
            }
            // Written at or before the place read, so the bit moved down is never read again.
            SetAwake(kept, (awake[slot / BitsPerWord] & Bit(slot)) != 0);
            listed[kept] = b;
            SlotOf(b) = kept;
            kept++;
            keptBeforeNext += slot < next ? 1 : 0;
            keptBeforeEnd += slot < end ? 1 : 0;
        }
        for (int slot = kept; slot < listed.Count; slot++)
        {
            SetAwake(slot, false);
        }
        listed.RemoveRange(kept, listed.Count - kept);
        if (running)
        {
            next = keptBeforeNext;
            end = keptBeforeEnd;
        }
    }

    public void TrimExcess()
    {
        listed.TrimExcess();
        Array.Resize(ref awake, Math.Max(1, (listed.Count + BitsPerWord - 1) / BitsPerWord));
    }

    private ref int SlotOf(Behaviour behaviour) => ref fixedStep ? ref behaviour.FixedStepSlot : ref behaviour.FrameSlot;

    private static ulong Bit(int slot) => 1UL << (slot % BitsPerWord);

    private bool IsListed(Behaviour behaviour) =>
        SlotOf(behaviour) >= 0 && SlotOf(behaviour) < listed.Count && ReferenceEquals(listed[SlotOf(behaviour)], behaviour);

    private void SetAwake(int slot, bool value)
    {
        if (value)
        {
            awake[slot / BitsPerWord] |= Bit(slot);
        }
        else
        {
            awake[slot / BitsPerWord] &= ~Bit(slot);
        }
    }

    /// <summary>
    /// Reads what the pass looks at first for every awake behaviour of one word, ahead of their visits.
    /// The behaviours lie all over memory; read one by one, each visit waits for its own object and then
    /// for its scene object, where these reads, which do not hang on one another, are fetched side by side.
    /// </summary>
    private void Fetch(int word)
    {
        int active = 0;
        for (ulong bits = awake[word]; bits != 0; bits &= bits - 1)
        {
            int slot = (word * BitsPerWord) + BitOperations.TrailingZeroCount(bits);
            if (slot >= end)
            {
                break;
            }
            active += listed[slot].SceneObject.ActiveInHierarchy ? 1 : 0;
        }
        fetched = active;
    }

    /// <summary>The first awake place from <see cref="next"/> on, before <see cref="end"/>; -1 when there is none.</summary>
    private int NextAwake()
    {
        if (next >= end)
        {
            return -1;
        }
        int word = next / BitsPerWord;
        ulong bits = awake[word] & (~0UL << (next % BitsPerWord));
        int lastWord = (end - 1) / BitsPerWord;
        while (bits == 0)
        {
            if (++word > lastWord)
            {
                return -1;
            }
            bits = awake[word];
        }
        int slot = (word * BitsPerWord) + BitOperations.TrailingZeroCount(bits);
        return slot < end ? slot : -1;
    }
}
