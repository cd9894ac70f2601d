/*
 * Checks that a behaviour can drop out of the fixed step or the frame update and come back in its
 * old place. Napper writes a line to the shared static Calls list whenever a hook runs, Frame
 * advances the world once, and CallsOf returns one hook's labels in the order they ran and empties
 * the list. Every test runs once for each Hook, since the two passes must keep the same rules.
 * Labels follow creation order, which is the order expected of a pass.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>A behaviour with nothing to do leaves the world's passes and comes back when it resumes.</summary>
public class RestingHookTests
{
    // The test class's cases run one at a time, and each starts from a clear log.
    private static readonly List<string> Calls = new();

    public RestingHookTests()
    {
        Calls.Clear();
    }

    /// <summary>
    /// Reusable lets a destroyed instance be handed out again by a later Instantiate, which the
    /// reuse test depends on. The template is shared by all cases, while each case has its own
    /// World.
    /// </summary>
    private static readonly Template Sleeper = new("sleeper", world =>
    {
        var o = world.CreateObject("sleeper");
        o.AddComponent<Napper>().Label = "pooled";
        return o;
    })
    { Reusable = true };

    public enum Hook
    {
        FixedStep,
        FrameUpdate,
    }

    public static TheoryData<Hook> Hooks => new() { Hook.FixedStep, Hook.FrameUpdate };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_resting_hook_is_not_called_until_it_resumes_and_then_runs_where_its_pass_takes_it_back(Hook hook)
    {
        var world = new World();
        var (a, b, c) = (Make(world, "a"), Make(world, "b"), Make(world, "c"));
        Frame(world);
        Assert.Equal(new[] { "a", "b", "c" }, CallsOf(hook));

        b.Rest(hook);
        Frame(world);
        Frame(world);
        Assert.Equal(new[] { "a", "c", "a", "c" }, CallsOf(hook));

        b.Resume(hook);
        // Resuming twice must not enter the behaviour twice: the next frame still shows a single
        // "b".
        b.Resume(hook);
        Frame(world);
        Assert.Equal(new[] { "a", "b", "c" }, CallsOf(hook));
        Assert.NotNull(a);
        Assert.NotNull(c);
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Resting_and_resuming_before_the_pass_comes_by_still_runs_once_in_that_pass(Hook hook)
    {
        var world = new World();
        var (_, b, _) = (Make(world, "a"), Make(world, "b"), Make(world, "c"));
        Frame(world);
        Calls.Clear();
        // No pass runs between the two calls, so b has not yet been taken out when it resumes, and
        // it must be neither lost nor run twice.
        b.Rest(hook);
        b.Resume(hook);
        Frame(world);
        Assert.Equal(new[] { "a", "b", "c" }, CallsOf(hook));
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_destroyed_resting_behaviour_stays_out_and_serves_again_awake_when_its_instance_is_reused(Hook hook)
    {
        var world = new World();
        var first = world.Instantiate(Sleeper, Vector3.Zero, Quaternion.Identity);
        var napper = first.RequireComponent<Napper>();
        Frame(world);
        napper.Rest(hook);
        // This frame lets the pass act on the rest, so the object is destroyed while truly out of
        // the pass.
        Frame(world);
        Calls.Clear();
        world.Destroy(first);
        // A late Resume on a destroyed behaviour must not bring it back.
        napper.Resume(hook);
        Frame(world);
        Assert.Empty(CallsOf(hook));

        ReusableOnce.Rest(world);
        var again = world.Instantiate(Sleeper, Vector3.Zero, Quaternion.Identity);
        // Without this check a newly built instance would also pass, and the test would say
        // nothing about reuse.
        Assert.Same(first, again);
        Calls.Clear();
        Frame(world);
        // The instance was resting when destroyed, yet it runs here with no Resume since its
        // reuse, so resting does not carry over into the next life.
        Assert.Equal(new[] { "pooled" }, CallsOf(hook));
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_behaviour_resuming_while_its_object_is_inactive_runs_once_the_object_is_active_again(Hook hook)
    {
        var world = new World();
        var napper = Make(world, "n");
        Frame(world);
        napper.Rest(hook);
        Frame(world);
        Calls.Clear();
        napper.SceneObject.SetActive(false);
        // The resume has to be remembered while the object is inactive: it causes no call now, but
        // nobody resumes again after SetActive(true).
        napper.Resume(hook);
        Frame(world);
        Assert.Empty(CallsOf(hook));
        napper.SceneObject.SetActive(true);
        Frame(world);
        Assert.Equal(new[] { "n" }, CallsOf(hook));
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Many_resting_behaviours_keep_the_order_of_the_rest_and_each_can_rest_and_resume_again(Hook hook)
    {
        var world = new World();
        var nappers = Enumerable.Range(0, 300).Select(i => Make(world, i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        Frame(world);
        // Rests 200 of the 300, leaving 0, 3, 6 and so on up to 297.
        foreach (var napper in nappers.Where((_, i) => i % 3 != 0))
        {
            napper.Rest(hook);
        }
        // Every third keeps running, in order.
        Frame(world);
        Calls.Clear();
        // Two runners leave and one sleeper returns before the same pass, near both ends of the
        // order, so removal and return have to work together.
        nappers[3].Rest(hook);
        nappers[1].Resume(hook);
        nappers[297].Rest(hook);
        Frame(world);
        // Gives 0, 1, 6, 9 and so on up to 294, which is 100 - 2 + 1 = 99 labels, with 1 back
        // between its old neighbours and not at the end.
        var expected = Enumerable.Range(0, 300).Where(i => (i % 3 == 0 && i != 3 && i != 297) || i == 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, CallsOf(hook));
    }

    private static Napper Make(World world, string label)
    {
        var napper = world.CreateObject(label).AddComponent<Napper>();
        napper.Label = label;
        return napper;
    }

    private static void Frame(World world) => world.RunFrame();

    private static string[] CallsOf(Hook hook)
    {
        string prefix = hook == Hook.FixedStep ? "step " : "frame ";
        // ToArray must run before the list is cleared, because the query is lazy and would
        // otherwise read an empty list. Clearing drops the other hook's lines too, so each call
        // covers only the frames since the last one.
        var calls = Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).Select(c => c[prefix.Length..]).ToArray();
        Calls.Clear();
        return calls;
    }

    private sealed class Napper : Behaviour
    {
        public string Label { get; set; } = "";

        public override void FixedStep() => Calls.Add("step " + Label);

        public override void FrameUpdate() => Calls.Add("frame " + Label);

        /// <summary>
        /// Passes the test's Hook on to the matching call of the base class. Anything but FixedStep
        /// is taken as FrameUpdate, here, in Resume and in CallsOf, so a new Hook value needs a
        /// branch in all three.
        /// </summary>
        public void Rest(Hook hook)
        {
            if (hook == Hook.FixedStep)
            {
                RestFixedStep();
            }
            else
            {
                RestFrameUpdate();
            }
        }

        public void Resume(Hook hook)
        {
            if (hook == Hook.FixedStep)
            {
                ResumeFixedStep();
            }
            else
            {
                ResumeFrameUpdate();
            }
        }
    }
}
