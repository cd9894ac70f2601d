namespace Gearhold.Platform;

/// <summary>
/// The behaviours whose fixed-step or frame hook the world calls, in the order they joined. A behaviour
/// with nothing to do for a while rests: its place is emptied at once and the pass walks past the gap
/// without looking at it; it joins again, at the end, when it resumes. A battle's crowd carries thousands
/// of idle hooks (a wreck's tipping waits for the vehicle to die, hit sparks wait for the next hit), and
/// reaching each of them every step costs more than the few that work.
/// </summary>
internal sealed class HookPass
{
    /// <summary>The fewest gaps worth closing; below it walking past them is cheaper.</summary>
    private const int CloseAtLeast = 64;

    private readonly List<Behaviour?> members = new();
    private readonly bool fixedStep;
    private int gaps;

    public HookPass(bool fixedStep)
    {
        this.fixedStep = fixedStep;
    }

    /// <summary>A behaviour made, or serving again, joins if its kind has this hook at all.</summary>
    public void Register(Behaviour behaviour, bool hasHook)
    {
        ref var hook = ref HookOf(behaviour);
        hook = new Behaviour.HookState { Has = hasHook, Place = -1 };
        if (hasHook)
        {
            Join(behaviour, ref hook);
        }
    }

    public void Rest(Behaviour behaviour)
    {
        ref var hook = ref HookOf(behaviour);
        if (hook.Place < 0)
        {
            return;
        }
        members[hook.Place] = null;
        hook.Place = -1;
        gaps++;
    }

    /// <summary>Takes a resting behaviour back; one destroyed comes back only when its instance serves again.</summary>
    public void Resume(Behaviour behaviour)
    {
        ref var hook = ref HookOf(behaviour);
        if (hook.Has && hook.Place < 0 && behaviour.Exists)
        {
            Join(behaviour, ref hook);
        }
    }

    /// <summary>Calls the hook of every started, enabled and active member; members that join during the pass wait for the next.</summary>
    public void Run()
    {
        int count = members.Count;
        for (int i = 0; i < count; i++)
        {
            var b = members[i];
            if (b is not null && b.Started && b.Enabled && b.SceneObject.ActiveInHierarchy)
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
        if (gaps > Math.Max(CloseAtLeast, members.Count / 8))
        {
            Close(keepDestroyed: true);
        }
    }

    /// <summary>Closes the gaps and takes the destroyed out, keeping the order of the rest.</summary>
    public void RemoveDestroyed() => Close(keepDestroyed: false);

    public void TrimExcess() => members.TrimExcess();

    private void Join(Behaviour behaviour, ref Behaviour.HookState hook)
    {
        hook.Place = members.Count;
        members.Add(behaviour);
    }

    private void Close(bool keepDestroyed)
    {
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var b = members[i];
            if (b is null)
            {
                continue;
            }
            ref var hook = ref HookOf(b);
            if (!keepDestroyed && !b.Exists)
            {
                hook.Place = -1;
                continue;
            }
            if (kept != i)
            {
                members[kept] = b;
                hook.Place = kept;
            }
            kept++;
        }
        members.RemoveRange(kept, members.Count - kept);
        gaps = 0;
    }

    private ref Behaviour.HookState HookOf(Behaviour behaviour) => ref fixedStep ? ref behaviour.FixedStepHook : ref behaviour.FrameUpdateHook;
}
