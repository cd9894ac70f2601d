namespace Gearhold.Bench;

/// <summary>A quick answer without BenchmarkDotNet: bytes allocated per fixed step after warm-up.</summary>
public static class AllocationCheck
{
    public static int Run(int objects, int steps)
    {
        var world = Crowd.Build(objects, useGrid: Environment.GetEnvironmentVariable("NOGRID") is null);
        long bytes = Measure(world.RunFrame, steps);
        Console.WriteLine($"{objects} moving objects with a sphere query each: {bytes / (double)steps:0.##} bytes allocated per fixed step after warm-up");
        return bytes == 0 ? 0 : 1;
    }

    /// <summary>The same answer for level 1 of the real game with a crowd of enemies on the path.</summary>
    public static int RunBattle(int enemies, int steps)
    {
        var battlefield = new Battlefield(enemies);
        long bytes = Measure(battlefield.Step, steps);
        Console.WriteLine($"level 1 with {enemies} enemies: {bytes / (double)steps:0.##} bytes allocated per fixed step after warm-up");
        return bytes == 0 ? 0 : 1;
    }

    /// <summary>
    /// The same answer for the stress battle (level 10, every tower kind at the top level, enemies dying and
    /// replaced), with the types that make up the garbage from the runtime's allocation samples.
    /// </summary>
    public static int RunStress(int enemies, int steps, bool playerActs)
    {
        var battle = new Gearhold.Desktop.Bench.StressBattle(enemies, playerActs: playerActs);
        for (int i = 0; i < Gearhold.Desktop.Bench.StressMeasurement.WarmUpSteps; i++)
        {
            battle.Step();
        }
        using var sampler = new AllocationSampler();
        sampler.Start();
        long bytes = Measure(battle.Step, steps);
        sampler.Stop();
        Console.WriteLine($"stress battle with {enemies} enemies: {bytes / (double)steps:0.##} bytes allocated per fixed step after warm-up; sampled garbage by type:");
        foreach (var (type, amount) in sampler.BytesByType.OrderByDescending(p => p.Value).Take(25))
        {
            Console.WriteLine($"  {amount / 1024,8} KB  {type}");
        }
        return bytes == 0 ? 0 : 1;
    }

    private static long Measure(Action step, int steps)
    {
        long bytes = 0;
        // The first windows include the grid's growth and the JIT's; the last one is the steady state.
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < steps; i++)
            {
                step();
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"steps {window * steps}-{(window + 1) * steps}: {bytes / (double)steps:0.##} bytes per fixed step");
        }
        return bytes;
    }
}
