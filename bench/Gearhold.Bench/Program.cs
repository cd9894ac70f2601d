using BenchmarkDotNet.Running;
using Gearhold.Bench;

// "alloc" answers in seconds whether the fixed step allocates; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "alloc")
{
    return AllocationCheck.Run(500, 1000);
}
if (args.Length > 0 && args[0] == "battle-alloc")
{
    return AllocationCheck.RunBattle(200, 500);
}
if (args.Length > 0 && args[0] == "stress-alloc")
{
    return AllocationCheck.RunStress(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000, 300, playerActs: !args.Contains("--no-player"));
}
BenchmarkSwitcher.FromAssembly(typeof(Crowd).Assembly).Run(args);
return 0;
