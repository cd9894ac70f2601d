namespace Gearhold.Bench;

/// <summary>A quick answer without BenchmarkDotNet: bytes allocated per fixed step after warm-up.</summary>
public static class AllocationCheck
{
    public static int Run(int objects, int steps)
    {
        var world = Crowd.Build(objects, useGrid: Environment.GetEnvironmentVariable("NOGRID") is null);
        long bytes = 0;
        // The first windows include the grid's growth and the JIT's; the last one is the steady state.
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < steps; i++)
            {
                world.RunHeadlessFrame();
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"steps {window * steps}-{(window + 1) * steps}: {bytes / (double)steps:0.##} bytes per fixed step");
        }
        Console.WriteLine($"{objects} moving objects with a sphere query each: {bytes / (double)steps:0.##} bytes allocated per fixed step after warm-up");
        return bytes == 0 ? 0 : 1;
    }
}
