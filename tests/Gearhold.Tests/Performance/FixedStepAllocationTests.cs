using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Performance;

/// <summary>
/// The fixed step is the hot path: once warm it allocates nothing, or the garbage collector would stall
/// the battle. The bench's "alloc" commands measure the same at scale; this keeps CI honest.
/// </summary>
public sealed class FixedStepAllocationTests
{
    private const int Layer = 3;

    [Fact]
    public void A_crowd_that_moves_and_queries_its_neighbours_every_step_allocates_nothing_once_warm()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        for (int i = 0; i < 300; i++)
        {
            var o = world.CreateObject("mover" + i);
            o.Layer = Layer;
            o.Transform.Position = new Vector3(world.Random.Range(-100f, 100f), 0.5f, world.Random.Range(-100f, 100f));
            o.Transform.Rotation = Rotations.Euler(0f, world.Random.Range(0f, 360f), 0f);
            o.AddComponent<SphereCollider>().Radius = 1.5f;
            o.AddComponent<Mover>();
        }
        // Warm-up: one whole circle (18 s), so the physics grid has every cell the crowd visits and the
        // buffers the most neighbours seen.
        for (int i = 0; i < 1000; i++)
        {
            world.RunFrame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            world.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains(world.Objects, o => o.GetComponent<Mover>()!.Seen > 0);
    }

    private sealed class Mover : Behaviour
    {
        private readonly List<Collider> found = new();

        public int Seen { get; private set; }

        public override void FixedStep()
        {
            Transform.Translate(new Vector3(0f, 0f, 8f * Time.DeltaTime));
            Transform.Rotate(new Vector3(0f, 20f * Time.DeltaTime, 0f));
            Seen = World.Physics.OverlapSphere(Transform.Position, 12f, Layers.MaskOf(Layer), found);
        }
    }
}
