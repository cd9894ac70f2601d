/*
 * Times one sphere query over the crowd that Crowd.Build lays out, with the movers switched off
 * and no frame run afterwards, so positions stay fixed between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>The cost of one sphere query of tower range among still colliders: grid against brute force.</summary>
[MemoryDiagnoser]
public class QueryBenchmarks
{
    private readonly List<Collider> found = new();
    private World world = null!;

    [Params(50, 500, 2000)]
    public int Objects { get; set; }

    [Params(true, false)]
    public bool Grid { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = Crowd.Build(Objects, Grid);
        foreach (var behaviour in world.Objects)
        {
            behaviour.RequireComponent<Mover>().Enabled = false;
        }
        // Runs outside the timed method, so any work the physics puts off until a query is not
        // measured.
        world.Physics.OverlapSphere(Vector3.Zero, 1f, Layers.All, found);
    }

    [Benchmark]
    public int Query() => world.Physics.OverlapSphere(new Vector3(3f, 0f, -2f), 12f, Layers.MaskOf(GameLayers.Enemy), found);
}
