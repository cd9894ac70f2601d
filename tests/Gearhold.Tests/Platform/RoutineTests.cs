/*
 * Checks when routines run, stop and restart, using log lines stamped with the world's clock. Two
 * kinds are covered: iterator routines, which yield their waits, and TimedSteps, which alternate a
 * wait with an action. The Probe from NewProbe serves only as the behaviour that owns the
 * routines, and Run moves the clock on by whole frames. The kinds differ on restart: a stopped
 * iterator goes on after the wait it was in, while TimedSteps begin again from their first wait.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_when_it_is_over()
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        probe.StartRoutine(Steps(log, world));
        // No frame has run yet, so the first part must have run inside StartRoutine itself.
        Assert.Equal(new[] { "a@0.00" }, log);
        Run(world, 1f);
        Assert.Equal(new[] { "a@0.00", "b@1.00" }, log);
    }

    [Fact]
    public void A_stopped_routine_started_again_resumes_at_once_after_the_wait_where_it_stopped()
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        var routine = probe.StartRoutine(Steps(log, world));
        Run(world, 0.5f);
        // Stops at 0.5, halfway through the first wait of 1 second.
        probe.StopRoutine(routine);
        Run(world, 3f);
        Assert.Equal(new[] { "a@0.00" }, log);
        // The clock stands at 3.5. The unfinished half of the wait is dropped, so "b" is logged
        // inside this call, and the next wait of 2 seconds ends at 5.5.
        probe.StartRoutine(routine);
        Assert.Equal(new[] { "a@0.00", "b@3.50" }, log);
        Run(world, 2f);
        Assert.Equal(new[] { "a@0.00", "b@3.50", "c@5.50" }, log);
    }

    [Fact]
    public void Stop_all_from_inside_a_routine_lets_it_run_to_its_next_wait_and_ends_the_others()
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        probe.StartRoutine(Steps(log, world));
        probe.StartRoutine(StopsAll());
        Run(world, 5f);
        Assert.Equal(new[] { "a@0.00", "stopper", "after-stop" }, log);

        IEnumerator<Wait> StopsAll()
        {
            yield return Wait.Seconds(0.5f);
            log.Add("stopper");
            // Called from the running routine at 0.5. Its code goes on to the next yield and logs
            // "after-stop", but is not resumed after that; the other routine is ended before its
            // "b" at 1.00.
            probe.StopAllRoutines();
            log.Add("after-stop");
            yield return Wait.Seconds(0.1f);
            log.Add("never");
        }
    }

    [Fact]
    public void Routines_end_with_their_object()
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        probe.StartRoutine(Steps(log, world));
        world.Destroy(probe.SceneObject);
        Run(world, 5f);
        Assert.Equal(new[] { "a@0.00" }, log);
    }

    [Fact]
    public void A_wait_of_zero_resumes_on_the_next_frame()
    {
        var (world, probe) = NewProbe();
        int count = 0;
        probe.StartRoutine(Zero());
        // The first count comes from the start itself. A wait of zero still gives up control, so
        // the second needs a frame.
        Assert.Equal(1, count);
        world.RunFrame();
        Assert.Equal(2, count);

        IEnumerator<Wait> Zero()
        {
            count++;
            yield return Wait.Seconds(0f);
            count++;
        }
    }

    /// <summary>
    /// A finite run ends with its last step and asks for no further wait. The endless one has taken
    /// 4 steps by 4.5 and is inside the wait begun at 4.00.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "wait@0.00", "step@1.00" })]
    [InlineData(3, new[] { "wait@0.00", "step@1.00", "wait@1.00", "step@2.00", "wait@2.00", "step@3.00" })]
    [InlineData(TimedSteps.Forever, new[] { "wait@0.00", "step@1.00", "wait@1.00", "step@2.00", "wait@2.00", "step@3.00", "wait@3.00", "step@4.00", "wait@4.00" })]
    public void Timed_steps_wait_then_step_as_many_times_as_asked(int times, string[] expected)
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        var steps = LoggedSteps(world, log, times);
        var routine = probe.StartRoutine(steps);
        Run(world, 4.5f);
        Assert.Equal(expected, log);
        Assert.Equal(times != TimedSteps.Forever, routine.IsFinished);
    }

    [Fact]
    public void Timed_steps_started_again_start_over_under_the_same_handle_whether_ended_waiting_or_stopped()
    {
        var (world, probe) = NewProbe();
        var log = new List<string>();
        var steps = LoggedSteps(world, log, 2);
        var routine = probe.StartRoutine(steps);
        // The two steps fall at 1.00 and 2.00, so the run has ended by 2.5.
        Run(world, 2.5f);
        // Ended: from the first wait again.
        Assert.Same(routine, probe.StartRoutine(steps));
        // Moves to 3.00, halfway through the wait begun at 2.50. Restarting there puts the next
        // step at 4.00 instead of 3.50.
        Run(world, 0.5f);
        // Waiting: the wait begins anew, the one under way is dropped.
        probe.StartRoutine(steps);
        Run(world, 1f);
        // At 4.00 a new wait has just begun. It is cut off, so nothing is logged until the restart
        // at 7.00.
        probe.StopAllRoutines();
        Run(world, 3f);
        // Stopped: also from the first wait, not after the one where it stopped.
        Assert.Same(routine, probe.StartRoutine(steps));
        Run(world, 1f);

        // The rows match the three starts, at 0.00, 2.50 with its restart at 3.00, and 7.00.
        Assert.Equal(new[]
        {
            "wait@0.00", "step@1.00", "wait@1.00", "step@2.00",
            "wait@2.50", "wait@3.00", "step@4.00", "wait@4.00",
            "wait@7.00", "step@8.00", "wait@8.00",
        }, log);
    }

    /// <summary>
    /// The first delegate is asked for the length of each wait as that wait begins, so "wait" lines
    /// mark the start of a wait and "step" lines its end.
    /// </summary>
    private static TimedSteps LoggedSteps(World world, List<string> log, int times) => new(
        () =>
        {
            log.Add($"wait@{world.Clock.Time:0.00}");
            return 1f;
        },
        () => log.Add($"step@{world.Clock.Time:0.00}"),
        times);

    private static IEnumerator<Wait> Steps(List<string> log, World world)
    {
        log.Add($"a@{world.Clock.Time:0.00}");
        yield return Wait.Seconds(1f);
        log.Add($"b@{world.Clock.Time:0.00}");
        yield return Wait.Seconds(2f);
        log.Add($"c@{world.Clock.Time:0.00}");
    }

    private static (World, Probe) NewProbe()
    {
        var world = new World();
        var probe = world.CreateObject("p").AddComponent<Probe>();
        return (world, probe);
    }

    private static void Run(World world, float seconds)
    {
        // Rounds because the division can land just under a whole number, and a plain cast would
        // then run one frame too few.
        int frames = (int)MathF.Round(seconds / GameClock.FixedDelta);
        for (int i = 0; i < frames; i++)
        {
            world.RunFrame();
        }
    }
}
