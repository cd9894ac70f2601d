/*
 * Checks which gated hooks run as objects move in and out of the camera's picture. Hooks of the
 * world append to one shared log, and each test moves, destroys or reuses objects, plays frames
 * through Frame or Frames, and compares the names logged, order included. Moves take effect in the
 * next frame played, so every expectation follows a frame.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>Hooks that only change looks run while their sphere is in the camera's picture and are not visited otherwise.</summary>
public class SightGateTests
{
    // The camera stands at the origin looking along +z.
    private static readonly Vector3 InView = new(0f, 0f, 20f);
    private static readonly Vector3 Behind = new(0f, 0f, -20f);

    private readonly World world = new();
    private readonly List<string> log = new();

    /// <summary>
    /// The camera keeps its default place and direction; without one the gate would let every hook
    /// run and the tests that expect silence would fail.
    /// </summary>
    public SightGateTests()
    {
        world.CreateObject("camera").AddComponent<Camera>();
    }

    [Fact]
    public void A_hook_runs_while_its_sphere_shows_in_the_order_hooks_joined_and_waits_while_it_does_not()
    {
        var a = Add("a", InView);
        var b = Add("b", Behind);
        Add("c", InView + Vector3.UnitZ);
        Assert.Equal(new[] { "a", "c" }, Frame());

        // The hook b returns to its joining place between a and c, not to the end of the list.
        b.Transform.Position = InView;
        Assert.Equal(new[] { "a", "b", "c" }, Frame());
        a.Transform.Position = Behind;
        Assert.Equal(new[] { "b", "c" }, Frame());
        Assert.Equal(new[] { "b", "c" }, Frame());
    }

    [Fact]
    public void A_destroyed_hook_leaves_the_gate_and_the_others_keep_coming_and_going_with_the_picture()
    {
        var a = Add("a", InView);
        Add("b", InView);
        var c = Add("c", InView);
        // The first in order is removed, so the later ones must keep both their order and their
        // link to the gate.
        world.Destroy(a.SceneObject);
        Assert.Equal(new[] { "b", "c" }, Frame());

        c.Transform.Position = Behind;
        Assert.Equal(new[] { "b" }, Frame());
        c.Transform.Position = InView;
        Assert.Equal(new[] { "b", "c" }, Frame());
    }

    [Fact]
    public void A_hook_given_work_out_of_the_picture_does_it_once_it_shows()
    {
        var a = Add("a", Behind);
        a.Work = 1;
        Frame();
        a.GiveWork(2);
        Assert.Empty(Frame());

        a.Transform.Position = InView;
        // Three frames for two pieces of work: the third must log nothing, which shows the hook
        // went to sleep by itself.
        Assert.Equal(new[] { "a", "a" }, Frames(3));
        // Asleep by its own choice, it is visited once as it comes back into the picture, then sleeps on.
        a.Transform.Position = Behind;
        Frame();
        a.Transform.Position = InView;
        Assert.Equal(new[] { "a" }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_reused_instance_is_gated_again_from_where_it_serves_next()
    {
        var template = ReusableOnce.Of<Lookout>("lookout", l => l.Log = log);
        var first = world.Instantiate(template, InView, Quaternion.Identity);
        Assert.Equal(new[] { "lookout" }, Frame());
        world.Destroy(first);
        ReusableOnce.Rest(world);

        // Same proves the retired instance was handed out again; it last served in view, so an
        // empty frame shows the gate uses its new position.
        Assert.Same(first, world.Instantiate(template, Behind, Quaternion.Identity));
        Assert.Empty(Frame());
        first.Transform.Position = InView;
        Assert.Equal(new[] { "lookout" }, Frame());
    }

    [Fact]
    public void Without_a_camera_every_gated_hook_runs()
    {
        // A separate world, since the shared one was given a camera by the constructor.
        var blind = new World();
        var lookout = blind.CreateObject("a").AddComponent<Lookout>();
        lookout.Log = log;
        lookout.Transform.Position = Behind;
        blind.RunFrame();
        blind.RunFrame();
        Assert.Equal(new[] { "a", "a" }, log);
    }

    private Lookout Add(string name, Vector3 at)
    {
        var lookout = world.CreateObject(name).AddComponent<Lookout>();
        lookout.Log = log;
        lookout.Transform.Position = at;
        return lookout;
    }

    private List<string> Frame() => Frames(1);

    /// <summary>The hooks that ran in <paramref name="count"/> frames, in the order they ran.</summary>
    private List<string> Frames(int count)
    {
        // Clearing first drops whatever earlier, unchecked frames logged.
        log.Clear();
        for (int i = 0; i < count; i++)
        {
            world.RunFrame();
        }
        // A copy, because the next call clears the shared log.
        return new List<string>(log);
    }
}
