using System.Runtime.CompilerServices;

namespace Gearhold.Platform;

/// <summary>
/// Game logic attached to a scene object. The world calls its hooks: the creation hook while the
/// instance is being created, the start hook once before its first step, then fixed steps and frame updates.
/// </summary>
public abstract class Behaviour : Component
{
    private readonly List<Routine> routines = new();

    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }

    internal bool Created { get; set; }

    /// <summary>Where the world's fixed-step pass lists this behaviour; -1 while it lists it nowhere.</summary>
    [KeptOnReuse]
    internal int FixedStepSlot = -1;

    /// <summary>Where the world's frame-hook pass lists this behaviour; -1 while it lists it nowhere.</summary>
    [KeptOnReuse]
    internal int FrameSlot = -1;

    /// <summary>Where the world's sight gate lists this behaviour; -1 while its frame hook runs in or out of the picture.</summary>
    [KeptOnReuse]
    internal int SightSlot = -1;

    public GameClock Time => World.Clock;

    public GameRandom Random => World.Random;

    /// <summary>Runs while the instance is being created, after its transform is placed.</summary>
    public virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the first fixed step or frame update.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Runs every fixed step of <see cref="GameClock.FixedDelta"/> seconds of game time.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>Runs once every frame, after the fixed steps, while the frame hook is awake.</summary>
    public virtual void FrameUpdate()
    {
    }

    /// <summary>
    /// Leaves the fixed steps until <see cref="ResumeFixedStep"/>: for a behaviour that will have nothing
    /// to do for a while. It comes back at its own place among the fixed steps, and in this step if the pass
    /// has not passed it yet. A reused instance serves again with its hooks running.
    /// </summary>
    protected void RestFixedStep() => World.FixedSteps.Sleep(this);

    protected void ResumeFixedStep() => World.FixedSteps.Wake(this);

    /// <summary>
    /// Leaves the frame updates until <see cref="ResumeFrameUpdate"/>: for a behaviour whose frame hook has
    /// nothing to do until one of its own operations gives it work. It comes back at its own place among
    /// the frame hooks, and in this frame's pass if that has not passed it yet. A reused instance serves
    /// again with its frame hook running.
    /// </summary>
    protected void RestFrameUpdate() => World.FrameHooks.Sleep(this);

    /// <summary>Brings the frame hook back; one that runs only in the picture comes back when it next shows there.</summary>
    protected void ResumeFrameUpdate()
    {
        if (World.Sights.Seen(this))
        {
            World.FrameHooks.Wake(this);
        }
    }

    /// <summary>
    /// Leaves the frame hook asleep while the camera sees none of the sphere of <paramref name="radius"/> round
    /// <paramref name="anchor"/>, for a hook that only changes how things look: it wakes as the sphere comes into
    /// the picture. The anchor is best the top of the object's tree, whose place is read without working out a
    /// matrix. Ends with the object's life.
    /// </summary>
    protected void FrameUpdateOnlyWhileSeen(Transform anchor, float radius) => World.Sights.Add(this, anchor, radius);

    /// <summary>
    /// Runs once when an instance of a reusable template has been built, before its creation hook and
    /// perhaps long before it first serves: the place to size the buffers later hooks fill, so that using
    /// the instance, again and again, allocates nothing.
    /// </summary>
    public virtual void OnBuilt()
    {
    }

    /// <summary>Runs when the object leaves the scene.</summary>
    public virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        var routine = new Routine(this, steps, name);
        if (routines.Count > 16)
        {
            routines.RemoveAll(static r => r.IsFinished);
        }
        routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine of <paramref name="steps"/> from their first step: the first time under a new
    /// handle, after that under the same one, whether the routine ended, was stopped or is still waiting.
    /// </summary>
    public Routine StartRoutine(TimedSteps steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        if (steps.Handle is { } handle && handle.Owner == this)
        {
            RestartRoutine(handle);
            return handle;
        }
        return steps.Handle = StartRoutine((IEnumerator<Wait>)steps, name);
    }

    /// <summary>Starts a stopped routine again: it resumes at once after the wait where it stopped.</summary>
    public void StartRoutine(Routine routine)
    {
        if (!routines.Contains(routine))
        {
            routines.Add(routine);
        }
        World.Routines.Start(routine);
    }

    /// <summary>Starts <paramref name="routine"/> again from its first step; its steps must be able to start over.</summary>
    private void RestartRoutine(Routine routine)
    {
        World.Routines.Stop(routine);
        routine.Steps.Reset();
        routine.IsFinished = false;
        StartRoutine(routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine of this behaviour; one that calls this runs on to its next wait and ends there.</summary>
    public void StopAllRoutines()
    {
        foreach (var routine in routines)
        {
            World.Routines.Stop(routine);
        }
        routines.Clear();
    }

    /// <summary>Calls the operation named <paramref name="operation"/> of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string operation, float delay) => World.DelayedCalls.Add(this, operation, delay);

    public void CancelCall(string operation) => World.DelayedCalls.Cancel(this, operation);

    public void CancelAllCalls() => World.DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string operation) => World.DelayedCalls.IsPending(this, operation);

    public SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    internal override void OnAttached() => World.Register(this);

    internal override void OnRecorded() => OnBuilt();
}
