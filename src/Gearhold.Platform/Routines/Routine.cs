namespace Gearhold.Platform;

/// <summary>
/// The handle of a timed routine. Stopping keeps its place: starting the same handle again
/// resumes it at once after the wait where it stopped.
/// </summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps, string name)
    {
        Owner = owner;
        Steps = steps;
        Name = name;
    }

    public string Name { get; }

    public bool IsRunning { get; internal set; }

    public bool IsFinished { get; internal set; }

    internal Behaviour Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    internal bool WaitsForFrame { get; set; }

    /// <summary>Whether the routine sits in the scheduler's list.</summary>
    internal bool Scheduled { get; set; }

    public override string ToString() => $"{Name} ({(IsFinished ? "finished" : IsRunning ? "running" : "stopped")})";
}
