using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Gearhold.Content;

namespace Gearhold.Bench;

/// <summary>
/// Making every clip of the game, as the window does while it opens: each launch a fresh process, so the
/// figure is the first making, the code's compiling included, as a player's start-up sees it.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class SoundMakingBenchmarks
{
    [Benchmark]
    public int MakeEveryClip()
    {
        GameSounds.Warm();
        return GameSounds.All.Count;
    }
}
