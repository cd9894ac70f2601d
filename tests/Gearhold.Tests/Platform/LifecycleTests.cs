/*
 * Follows objects and behaviours through creation, start, steps, delayed calls, routines and
 * destruction by running a world frame by frame. The probe notes its hooks in a log, some with the
 * game time after an @, and the tests compare these entries with times worked out from the number
 * of frames. A frame run without an argument adds 0.02 s at normal scale, so 50 of them make one
 * second.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class LifecycleTests
{
    private static readonly Template ProbeTemplate = new("probe", world =>
    {
        var o = world.CreateObject("probe");
        o.AddComponent<Probe>();
        return o;
    });

    [Fact]
    public void Fields_set_right_after_creating_an_instance_are_in_place_before_its_start_hook()
    {
        var world = new World();
        var instance = world.Instantiate(ProbeTemplate, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        var probe = instance.RequireComponent<Probe>();
        probe.Setting = 42;
        // The creation hook ran inside Instantiate, so it saw 0; the start hook waits for the
        // first frame and sees 42.
        Assert.Equal(new[] { "create" }, probe.Log);
        world.RunFrame();
        Assert.Equal(42, probe.SettingSeenAtStart);
        Assert.Equal(0, probe.SettingSeenAtCreate);
        Assert.Equal(new[] { "create", "start@0.00", "step" }, probe.Log.Take(3));
    }

    [Fact]
    public void Creation_hooks_in_a_build_scope_wait_for_the_content_to_set_its_fields()
    {
        var world = new World();
        Probe probe;
        // Within the scope AddComponent leaves the creation hook waiting; disposing the scope runs
        // it, by which time Setting is 7.
        using (world.BeginBuild())
        {
            probe = world.CreateObject("built").AddComponent<Probe>();
            probe.Setting = 7;
            Assert.Empty(probe.Log);
        }
        Assert.Equal(7, probe.SettingSeenAtCreate);
    }

    [Fact]
    public void Destroy_now_hides_the_object_at_once_and_a_delayed_destroy_waits_its_time()
    {
        var world = new World();
        var now = world.CreateObject("now");
        var child = world.CreateObject("child", now.Transform);
        var later = world.CreateObject("later");
        later.Tag = "Enemy";
        world.Destroy(now);
        world.Destroy(later, 0.5f);
        // No frame has run yet, so the object and its child must stop existing within the Destroy
        // call itself.
        Assert.False(now.Exists);
        Assert.False(child.Exists);
        Assert.Null(world.Find("child"));
        world.RunFrame();
        Assert.DoesNotContain(now, world.Objects);
        // With the frame above these make 24 frames, or 0.48 s, just short of the 0.5 s delay. The
        // 25th frame reaches it.
        for (int i = 0; i < 23; i++)
        {
            world.RunFrame();
        }
        Assert.True(later.Exists, "still there after 0.48 s");
        Assert.Single(world.FindAllWithTag("Enemy"));
        world.RunFrame();
        Assert.False(later.Exists);
        Assert.Empty(world.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void Delayed_calls_run_by_name_and_can_be_cancelled()
    {
        var world = new World();
        var probe = world.CreateObject("p").AddComponent<Probe>();
        probe.CallLater(nameof(Probe.Ping), 0.1f);
        probe.CallLater(nameof(Probe.Ping), 0.3f);
        // Ten frames end at 0.2 s, after the first call and before the second. The cancelled one
        // would have been due within the 20 frames that follow.
        for (int i = 0; i < 10; i++)
        {
            world.RunFrame();
        }
        probe.CancelCall(nameof(Probe.Ping));
        for (int i = 0; i < 20; i++)
        {
            world.RunFrame();
        }
        Assert.Equal(new[] { "ping@0.10" }, probe.Log.Where(l => l.StartsWith("ping", StringComparison.Ordinal)));
        // The name is checked when the call is asked for, not when it falls due.
        Assert.Throws<ArgumentException>(() => probe.CallLater("NoSuchOperation", 1f));
    }

    [Fact]
    public void Time_scale_zero_freezes_steps_waits_and_delayed_calls_but_not_frame_waits()
    {
        var world = new World();
        var probe = world.CreateObject("p").AddComponent<Probe>();
        int frameTicks = 0;
        int secondTicks = 0;
        probe.StartRoutine(EveryFrame());
        probe.StartRoutine(EverySecond());
        probe.CallLater(nameof(Probe.Ping), 0.5f);
        world.Clock.Scale = 0f;
        for (int i = 0; i < 100; i++)
        {
            world.RunFrame();
        }
        Assert.Equal(0.0, world.Clock.Time);
        Assert.Equal(0, world.Clock.FixedStepCount);
        Assert.Equal(0, secondTicks);
        Assert.DoesNotContain(probe.Log, l => l.StartsWith("ping", StringComparison.Ordinal));
        Assert.True(frameTicks >= 99, $"frame waits ran {frameTicks} times");
        world.Clock.Scale = 1f;
        for (int i = 0; i < 50; i++)
        {
            world.RunFrame();
        }
        // Fifty frames make exactly one second since the clock was let go, so the wait ends once
        // and the ping falls halfway.
        Assert.Equal(1, secondTicks);
        Assert.Contains("ping@0.50", probe.Log);

        IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                frameTicks++;
                yield return Wait.NextFrame;
            }
        }

        // Counts after the wait, so the counter stays at 0 for as long as game time stands still.
        IEnumerator<Wait> EverySecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                secondTicks++;
            }
        }
    }

    [Fact]
    public void Fixed_steps_are_a_fiftieth_of_a_second_of_game_time()
    {
        var world = new World();
        world.RunFrame(0.05f);
        // 0.05 s holds two steps of 0.02 s and leaves 0.01 s over; the next frame's 0.01 s
        // completes the third step.
        Assert.Equal(2, world.Clock.FixedStepCount);
        world.RunFrame(0.01f);
        Assert.Equal(3, world.Clock.FixedStepCount);
        world.RunFrame(5f);
        // Five seconds would hold 250 steps, but a single frame is held to 5, so a long stall is
        // not caught up in full.
        Assert.Equal(3 + 5, world.Clock.FixedStepCount);
    }
}
