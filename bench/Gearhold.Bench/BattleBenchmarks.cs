using BenchmarkDotNet.Attributes;

namespace Gearhold.Bench;

/// <summary>One fixed step of level 1 with a crowd of enemies driving the path.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private Battlefield battlefield = null!;

    [Params(30, 200)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        battlefield = new Battlefield(Enemies);
        for (int i = 0; i < 100; i++)
        {
            battlefield.Step();
        }
    }

    [Benchmark]
    public void FixedStep() => battlefield.Step();
}
