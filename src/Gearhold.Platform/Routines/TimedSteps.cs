namespace Gearhold.Platform;

/// <summary>
/// The steps of a timed routine that waits and then does one thing, a number of times or for as long as it
/// runs, written out so that they can start over. An owner that needs the same routine again and again (a
/// reused instance, a booster placed once more, a shot that lights its flash) makes one of these once and
/// starts it with <see cref="Behaviour.StartRoutine(TimedSteps, string)"/> each time, which starts it over
/// under the same handle: an iterator method would make a new iterator and handle each time, garbage in
/// the middle of a battle.
/// </summary>
/// <remarks>
/// Read as <c>for (n = 0; n &lt; times; n++) { yield return Wait.Seconds(wait()); step(); }</c>: the wait is
/// asked for when the routine starts and again after every step but the last, so it may also do the work
/// that comes before the wait.
/// </remarks>
public sealed class TimedSteps : IEnumerator<Wait>
{
    /// <summary>As many times as the routine runs: until it is stopped or its owner goes.</summary>
    public const int Forever = -1;

    private readonly Func<float> wait;
    private readonly Action step;
    private readonly int times;
    private int stepsDone;
    private bool waiting;

    public TimedSteps(Func<float> wait, Action step, int times = 1)
    {
        if (times == 0 || times < Forever)
        {
            throw new ArgumentOutOfRangeException(nameof(times), times, "Steps run at least once, or forever.");
        }
        this.wait = wait;
        this.step = step;
        this.times = times;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>The routine these steps run in, once started.</summary>
    internal Routine? Handle { get; set; }

    public bool MoveNext()
    {
        if (waiting)
        {
            waiting = false;
            step();
            stepsDone++;
        }
        if (times != Forever && stepsDone >= times)
        {
            return false;
        }
        waiting = true;
        Current = Wait.Seconds(wait());
        return true;
    }

    /// <summary>Back to before the first wait.</summary>
    public void Reset()
    {
        waiting = false;
        stepsDone = 0;
    }

    public void Dispose()
    {
    }
}
