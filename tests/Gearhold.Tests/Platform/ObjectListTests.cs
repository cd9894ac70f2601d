/*
 * Keeps a plain list of the objects that should exist beside a large world and compares the two
 * after objects are destroyed, made or reused. The world is looked at in two ways: walking
 * ExistingObjects, and reading Objects. Reading Objects sweeps out the destroyed, so the first
 * test walks during its frames and reads Objects only at the end; otherwise the gradual closing
 * would be cut short.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>
/// The world's objects stay in creation order, each listed once, while the gaps the destroyed leave are
/// closed a slice per frame: looked at after every frame, with objects made and destroyed in the middle.
/// </summary>
public class ObjectListTests
{
    /// <summary>
    /// One instance is two objects, the root and then its child, so a reused shell must take up two
    /// places in the list.
    /// </summary>
    private static readonly Template Shell = new("shell", world =>
    {
        var root = world.CreateObject("shell");
        world.CreateObject("casing", root.Transform);
        return root;
    })
    { Reusable = true };

    public static TheoryData<string> Patterns => new() { "every other", "first half", "all but the last", "scattered" };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Objects_stay_in_creation_order_while_the_gaps_close(string pattern)
    {
        var world = new World();
        var expected = new List<SceneObject>();
        for (int i = 0; i < 20_000; i++)
        {
            expected.Add(world.CreateObject($"o{i}"));
        }
        var random = new Random(5);
        // ToList settles the choice before anything is removed, which matters because two of the
        // patterns read expected.Count. The seed makes the scattered choice the same in each run.
        var doomed = expected.Where((o, i) => pattern switch
        {
            "every other" => i % 2 == 0,
            "first half" => i < expected.Count / 2,
            "all but the last" => i < expected.Count - 1,
            _ => random.Next(3) == 0,
        }).ToList();
        foreach (var o in doomed)
        {
            world.Destroy(o);
            expected.Remove(o);
        }

        for (int frame = 0; frame < 12; frame++)
        {
            world.RunFrame();
            AssertListed(world, expected);
            // Made and destroyed while the gaps are being closed.
            var victim = expected[frame * 7 % expected.Count];
            world.Destroy(victim);
            expected.Remove(victim);
            // One object is made for each one destroyed, so expected is never empty when the next
            // victim is picked. "All but the last" begins with a single object and is back to one
            // after each round, which keeps the modulo by its count valid.
            var made = world.CreateObject($"made{frame}");
            expected.Add(made);
            Assert.Same(made, world.Find(made.Name));
            Assert.Null(world.Find(victim.Name));
        }
        // Reading Objects does the whole sweep, so the walk is checked once more afterwards to
        // show that it still agrees.
        Assert.Equal(expected, world.Objects);
        AssertListed(world, expected);
    }

    /// <summary>An object destroyed in the stretch a pass has closed already leaves a gap behind the pass; asked for then, the list still holds no gap.</summary>
    [Fact]
    public void The_list_asked_for_in_the_middle_of_closing_its_gaps_holds_no_gap()
    {
        var world = new World();
        var expected = Enumerable.Range(0, 20_000).Select(i => world.CreateObject($"o{i}")).ToList();
        foreach (var o in expected.Where((o, i) => i % 2 == 0).ToList())
        {
            world.Destroy(o);
            expected.Remove(o);
        }
        world.RunFrame();
        // With the even numbers gone this is o7, close to the front.
        var early = expected[3];
        world.Destroy(early);
        expected.Remove(early);

        Assert.Equal(expected, world.Objects);
    }

    [Fact]
    public void A_reused_instance_is_listed_once_and_after_everything_made_before_it_came_back()
    {
        var world = new World();
        var first = world.Instantiate(Shell);
        var crowd = Enumerable.Range(0, 600).Select(i => world.CreateObject($"c{i}")).ToList();
        world.Destroy(first);
        foreach (var o in crowd.Take(400))
        {
            world.Destroy(o);
        }
        // Runs a second beyond RestSeconds, so the destroyed shell has rested long enough to be
        // handed out again.
        for (int i = 0; i * GameClock.FixedDelta < InstancePool.RestSeconds + 1; i++)
        {
            world.RunFrame();
        }
        var second = world.Instantiate(Shell, Vector3.One, Quaternion.Identity);

        Assert.Same(first, second);
        var names = Walk(world).Select(o => o.Name).ToList();
        // The shell was made before the crowd, yet has to come last, after c400 to c599. A
        // leftover entry at its old place would show up as an extra name at the front.
        Assert.Equal(crowd.Skip(400).Select(o => o.Name).Concat(new[] { "shell", "casing" }), names);
        Assert.Equal(names, world.Objects.Select(o => o.Name));
    }

    private static void AssertListed(World world, List<SceneObject> expected)
    {
        // The count is checked apart from the walk, since either could be wrong while the other is
        // right.
        Assert.Equal(expected.Count, world.ObjectCount);
        Assert.Equal(expected, Walk(world));
    }

    private static List<SceneObject> Walk(World world)
    {
        var walked = new List<SceneObject>();
        foreach (var o in world.ExistingObjects)
        {
            walked.Add(o);
        }
        return walked;
    }
}
