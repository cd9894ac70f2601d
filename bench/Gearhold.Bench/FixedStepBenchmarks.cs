using BenchmarkDotNet.Attributes;
using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>One fixed step of a crowd in which every object moves and runs a sphere query; the grid against brute force.</summary>
[MemoryDiagnoser]
public class FixedStepBenchmarks
{
    private World world = null!;

    [Params(50, 500, 2000)]
    public int Objects { get; set; }

    [Params(true, false)]
    public bool Grid { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = Crowd.Build(Objects, Grid);
        for (int i = 0; i < 100; i++)
        {
            world.RunFrame();
        }
    }

    [Benchmark]
    public void FixedStep() => world.RunFrame();
}
