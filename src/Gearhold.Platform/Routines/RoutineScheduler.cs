namespace Gearhold.Platform;

/// <summary>Runs the timed routines of a world in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> scheduled = new();
    private readonly GameClock clock;
    // Routines that stopped, ended or lost their owner since the list was last compacted: most frames none
    // has, and the list is not walked a second time for nothing.
    private bool someLeave;

    public RoutineScheduler(GameClock clock)
    {
        this.clock = clock;
    }

    public int Count => scheduled.Count;

    public void Start(Routine routine)
    {
        if (routine.IsFinished || routine.IsRunning || !routine.Owner.Exists)
        {
            return;
        }
        routine.IsRunning = true;
        Advance(routine);
    }

    public void Stop(Routine routine)
    {
        routine.IsRunning = false;
        someLeave = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for a later frame.</summary>
    public void RunDue()
    {
        int count = scheduled.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = scheduled[i];
            if (!routine.IsRunning || !IsDue(routine) || !routine.Owner.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            Advance(routine);
        }
        if (!someLeave)
        {
            return;
        }
        someLeave = false;
        scheduled.RemoveAll(static r =>
        {
            bool leaves = !r.IsRunning || !r.Owner.Exists;
            if (leaves)
            {
                r.Scheduled = false;
            }
            return leaves;
        });
    }

    private bool IsDue(Routine routine) =>
        routine.WaitsForFrame ? clock.FrameCount >= routine.ResumeFrame : clock.Time >= routine.ResumeAt - 1e-6;

    private void Advance(Routine routine)
    {
        bool more = routine.Steps.MoveNext();
        if (!more)
        {
            routine.IsRunning = false;
            routine.IsFinished = true;
            someLeave = true;
            return;
        }
        if (!routine.Owner.Exists)
        {
            routine.IsRunning = false;
            someLeave = true;
            return;
        }
        if (!routine.IsRunning)
        {
            // Stopped from inside its own step: it keeps its place for a later start.
            return;
        }
        var wait = routine.Steps.Current;
        routine.WaitsForFrame = wait.IsNextFrame;
        routine.ResumeFrame = clock.FrameCount + 1;
        routine.ResumeAt = clock.Time + wait.Duration;
        if (!routine.Scheduled)
        {
            routine.Scheduled = true;
            scheduled.Add(routine);
        }
    }
}
