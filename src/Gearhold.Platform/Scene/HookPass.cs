namespace Gearhold.Platform;

/// <summary>
/// The behaviours whose fixed-step or frame hook the world calls, in the order they joined. A behaviour
/// with nothing to do for a while rests: the pass drops it the next time it comes by and takes it back,
/// at the end, when it resumes. A battle's crowd carries thousands of idle hooks (a wreck's tipping waits
/// for the vehicle to die, hit sparks wait for the next hit), and walking past each of them every step
/// costs more than the few that work.
/// </summary>
internal sealed class HookPass
{
    private readonly List<Behaviour> members = new();
    private readonly bool fixedStep;

    public HookPass(bool fixedStep)
    {
        this.fixedStep = fixedStep;
    }

    public int Count => members.Count;

    /// <summary>A behaviour made or serving again joins if its kind has this hook at all.</summary>
    public void Register(Behaviour behaviour, bool hasHook)
    {
        ref var hook = ref HookOf(behaviour);
        hook = new Behaviour.HookState { Has = hasHook };
        if (hasHook)
        {
            Join(behaviour);
        }
    }

    private void Join(Behaviour behaviour)
    {
        ref var hook = ref HookOf(behaviour);
        hook.Resting = false;
        if (!hook.Listed)
        {
            hook.Listed = true;
            members.Add(behaviour);
        }
    }

    public void Rest(Behaviour behaviour) => HookOf(behaviour).Resting = true;

    /// <summary>Takes a resting behaviour back; one destroyed comes back only when its instance serves again.</summary>
    public void Resume(Behaviour behaviour)
    {
        if (behaviour.Exists && HookOf(behaviour).Has)
        {
            Join(behaviour);
        }
    }

    /// <summary>Calls the hook of every started, enabled and active member; members that joined during the pass wait for the next.</summary>
    public void Run()
    {
        int count = members.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var b = members[i];
            ref var hook = ref HookOf(b);
            if (hook.Resting || !b.Exists)
            {
                hook.Listed = false;
                continue;
            }
            members[kept++] = b;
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
        if (kept < count)
        {
            // Close the gap the dropped members left, keeping the ones that joined meanwhile behind the rest.
            int joined = members.Count - count;
            for (int j = 0; j < joined; j++)
            {
                members[kept + j] = members[count + j];
            }
            members.RemoveRange(kept + joined, count - kept);
        }
    }

    public void RemoveDestroyed()
    {
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var b = members[i];
            if (b.Exists)
            {
                members[kept++] = b;
            }
            else
            {
                HookOf(b).Listed = false;
            }
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    public void TrimExcess() => members.TrimExcess();

    private ref Behaviour.HookState HookOf(Behaviour behaviour) => ref fixedStep ? ref behaviour.FixedStepHook : ref behaviour.FrameUpdateHook;
}
