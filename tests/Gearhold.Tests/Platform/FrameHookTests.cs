/*
 * Fills small worlds with Dozer behaviours that write their names into one log, then compares that
 * log with the names expected of each frame. A Dozer begins with one frame of work, so a single
 * RunFrame after creation puts it to sleep, and most tests start from that state. GiveWork wakes a
 * hook, and Frame clears the log, runs one frame and returns the names. xUnit builds a new
 * instance of the class for each test, so the world and the log start empty every time.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>Frame hooks that sleep leave the frame and come back when woken, in the order their behaviours joined the world.</summary>
public class FrameHookTests
{
    private readonly World world = new();
    private readonly List<string> log = new();

    [Fact]
    public void A_sleeping_hook_is_skipped_and_woken_ones_run_again_in_the_order_they_joined()
    {
        var (_, b, _, d) = Four();
        world.RunFrame();
        Assert.Equal(new[] { "a", "b", "c", "d" }, log);

        Assert.Empty(Frame());
        // Woken in the reverse of the order they joined, so the result shows that joining decides
        // the order and waking does not.
        d.GiveWork(1);
        b.GiveWork(1);
        Assert.Equal(new[] { "b", "d" }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_hook_woken_during_the_frame_runs_in_it_when_its_place_lies_ahead_and_in_the_next_when_passed()
    {
        var (a, b, c, _) = Four();
        world.RunFrame();
        // Runs inside b's hook, after b has logged. The place of a is already passed, so it waits
        // for the next frame, while c still lies ahead and runs in this one.
        b.OnNextHook = () =>
        {
            a.GiveWork(1);
            c.GiveWork(1);
        };
        b.GiveWork(1);

        Assert.Equal(new[] { "b", "c" }, Frame());
        Assert.Equal(new[] { "a" }, Frame());
    }

    [Fact]
    public void A_hook_woken_twice_runs_once_a_frame()
    {
        var (_, b, _, _) = Four();
        world.RunFrame();
        // GiveWork sets the count and does not add to it, so two calls leave 2 frames of work, not
        // 4.
        b.GiveWork(2);
        b.GiveWork(2);

        Assert.Equal(new[] { "b" }, Frame());
        Assert.Equal(new[] { "b" }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void Destroyed_hooks_asleep_or_awake_never_run_and_the_sweep_keeps_the_rest_in_order_and_awake_or_asleep()
    {
        var (a, b, c, d) = Four();
        var e = Add("e");
        world.RunFrame();
        // All five are asleep by now. Waking a, c and e means that, of the two destroyed next, b
        // is asleep and c is awake.
        a.GiveWork(100);
        c.GiveWork(100);
        e.GiveWork(100);
        world.Destroy(b.SceneObject);
        world.Destroy(c.SceneObject);
        Assert.Equal(new[] { "a", "e" }, Frame());

        // Reading the objects sweeps the destroyed out of every list.
        Assert.Equal(3, world.Objects.Count);
        // Waking a destroyed behaviour must not bring its hook back into the frame.
        b.GiveWork(1);
        Assert.Equal(new[] { "a", "e" }, Frame());
        d.GiveWork(1);
        Assert.Equal(new[] { "a", "d", "e" }, Frame());
        Assert.Equal(new[] { "a", "e" }, Frame());
    }

    [Fact]
    public void A_sweep_in_the_middle_of_the_frame_leaves_every_hook_still_due_to_run_once()
    {
        var (a, b, c, d) = Four();
        var e = Add("e");
        foreach (var dozer in new[] { a, b, c, d, e })
        {
            // Set before the first frame, so no hook falls asleep during this test.
            dozer.Work = 100;
        }
        world.RunFrame();
        // Runs in the middle of a frame: a has already logged and lies behind, c has not and lies
        // ahead. Reading Objects sweeps both out at once, which moves the places of the others,
        // yet d and e must still run exactly once. The newcomer "late" first runs in the next
        // frame.
        b.OnNextHook = () =>
        {
            world.Destroy(a.SceneObject);
            world.Destroy(c.SceneObject);
            Assert.Equal(3, world.Objects.Count);
            Add("late").Work = 100;
        };

        Assert.Equal(new[] { "a", "b", "d", "e" }, Frame());
        Assert.Equal(new[] { "b", "d", "e", "late" }, Frame());
    }

    public static TheoryData<string> WaysToBeOff => new() { "inactive", "under an inactive parent", "disabled" };

    [Theory]
    [MemberData(nameof(WaysToBeOff))]
    public void A_hook_woken_while_off_waits_until_it_is_on_again(string way)
    {
        var parent = world.CreateObject("parent");
        var a = Add("a", parent.Transform);
        world.RunFrame();
        Action<bool> turn = way switch
        {
            "inactive" => on => a.SceneObject.SetActive(on),
            "under an inactive parent" => on => parent.SetActive(on),
            _ => on => a.Enabled = on,
        };
        // Switched off before the wake-up, so the call reaches a hook that cannot run. Its one
        // frame of work must be kept, not lost, and is spent in the first frame after it is on
        // again.
        turn(false);
        a.GiveWork(1);
        Assert.Empty(Frame());

        turn(true);
        Assert.Equal(new[] { "a" }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_hook_woken_while_the_game_is_paused_runs_in_the_paused_frames()
    {
        var a = Add("a");
        world.RunFrame();
        world.Clock.Paused = true;
        a.GiveWork(2);

        Assert.Equal(new[] { "a" }, Frame());
        Assert.Equal(new[] { "a" }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_reused_instance_starts_awake_again_and_is_visited_once_a_frame()
    {
        var template = ReusableOnce.Of<Dozer>("dozer", d => d.Log = log);
        var first = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var dozer = first.RequireComponent<Dozer>();
        world.RunFrame();
        Assert.Equal(new[] { "dozer" }, log);
        world.Destroy(first);
        ReusableOnce.Rest(world);

        // Without the same instance coming back, the checks below would only describe a fresh
        // object.
        Assert.Same(first, world.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(new[] { "dozer" }, Frame());
        Assert.Equal(1, dozer.Starts);
        dozer.GiveWork(3);
        // The fourth frame adds no name, since the third used up the work.
        Assert.Equal(new[] { "dozer", "dozer", "dozer" }, Frames(4));
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, so the four join the world in the order a,
    /// b, c, d.
    /// </summary>
    private (Dozer A, Dozer B, Dozer C, Dozer D) Four() => (Add("a"), Add("b"), Add("c"), Add("d"));

    private Dozer Add(string name, Transform? parent = null)
    {
        var dozer = world.CreateObject(name, parent).AddComponent<Dozer>();
        dozer.Log = log;
        return dozer;
    }

    /// <summary>The hooks that ran in one frame, in the order they ran.</summary>
    private List<string> Frame() => Frames(1);

    private List<string> Frames(int count)
    {
        // Drops names logged by earlier frames. The result is a copy, because the next call clears
        // this same list.
        log.Clear();
        for (int i = 0; i < count; i++)
        {
            world.RunFrame();
        }
        return new List<string>(log);
    }
}
