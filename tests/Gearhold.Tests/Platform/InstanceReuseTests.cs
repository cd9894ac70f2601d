/*
 * Destroys an instance of a reusable template, waits out its rest, instantiates again and tells by
 * object identity whether the old one came back. The shared template gives its root a collider, a
 * probe and a glow child with a destroy delay of its own, so reuse has components, tree and timer
 * to restore. Advance turns seconds into whole frames, rounding up so that the wait is not cut
 * short.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>Instances of a reusable template come back after their rest exactly as built, as new objects.</summary>
public class InstanceReuseTests
{
    private static readonly Template Reusable = new("shell", world =>
    {
        var root = world.CreateObject("shell");
        root.Tag = "Shell";
        root.AddComponent<SphereCollider>().Radius = 1f;
        root.AddComponent<Probe>().Setting = 5;
        var glow = world.CreateObject("glow", root.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The glow goes out before the rest of the shell, as a muzzle flash's does.
        world.Destroy(glow, 0.1f);
        return root;
    })
    { Reusable = true };

    [Fact]
    public void A_destroyed_instance_serves_again_after_its_rest_as_built_with_its_hooks_run_again()
    {
        var world = new World();
        var first = world.Instantiate(Reusable, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        var probe = first.RequireComponent<Probe>();
        long firstMade = first.CreationIndex;
        var glowObject = first.Transform.GetChild(0).SceneObject;
        // The glow's 0.1 s has run out by now, so the instance retires with its child already gone
        // and reuse must bring that back too.
        Advance(world, 0.2);
        probe.Setting = 99;
        first.Tag = "Changed";
        first.Layer = 4;
        Assert.False(glowObject.Exists);
        world.Destroy(first);
        world.RunFrame();

        // Just one frame of rest has passed, so a new instance is built. It stays alive, which
        // leaves the first as the one that can come back.
        var early = world.Instantiate(Reusable, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, early);
        Advance(world, InstancePool.RestSeconds + 0.1);
        var again = world.Instantiate(Reusable, new Vector3(0f, 0f, 7f), Quaternion.Identity);

        Assert.Same(first, again);
        Assert.True(again.Exists);
        Assert.True(again.ActiveInHierarchy);
        // The object is the same but counts as newly made, so its creation index must grow.
        Assert.True(again.CreationIndex > firstMade);
        Assert.Equal(("Shell", 0, 5), (again.Tag, again.Layer, probe.Setting));
        Assert.Equal(new Vector3(0f, 0f, 7f), again.Transform.Position);
        var glow = again.Transform.GetChild(0);
        Assert.Same(glowObject, glow.SceneObject);
        Assert.True(glow.SceneObject.Exists);
        Assert.Equal(new Vector3(0f, 1f, 7f), glow.Position);
        // The probe's log survives reuse, so it holds one creation entry from each life.
        Assert.Equal(2, probe.Log.Count(e => e == "create"));
        var found = new List<Collider>();
        // One hit at the new place shows that the collider came along and is registered once; the
        // early instance at the origin is out of reach.
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(0f, 0f, 7f), 0.5f, Layers.All, found));

        // Its glow goes out again as it did the first time.
        Advance(world, 0.2);
        Assert.False(glow.SceneObject.Exists);
        Assert.True(again.Exists);
    }

    [Fact]
    public void An_instance_whose_tree_was_changed_is_not_reused()
    {
        var world = new World();
        var first = world.Instantiate(Reusable, Vector3.Zero, Quaternion.Identity);
        // An extra child makes the tree differ from what the template built.
        world.CreateObject("stranger", first.Transform);
        world.Destroy(first);
        Advance(world, InstancePool.RestSeconds + 0.1);

        var next = world.Instantiate(Reusable, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(first, next);
    }

    [Fact]
    public void Instances_destroyed_after_the_retired_were_let_go_are_taken_in_and_serve_again()
    {
        var world = new World();
        var first = world.Instantiate(Reusable, Vector3.Zero, Quaternion.Identity);
        // The instance is still alive here, so it is not among the retired being let go.
        world.ForgetRetired();
        world.Destroy(first);
        Advance(world, InstancePool.RestSeconds + 0.1);

        Assert.Same(first, world.Instantiate(Reusable, Vector3.Zero, Quaternion.Identity));
    }

    private static void Advance(World world, double seconds)
    {
        for (int frames = (int)Math.Ceiling(seconds / GameClock.FixedDelta); frames > 0; frames--)
        {
            world.RunFrame();
        }
    }
}
