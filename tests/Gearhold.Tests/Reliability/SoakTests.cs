namespace Gearhold.Tests.Reliability;

/// <summary>
/// One game plays every level on every difficulty back to back with the balance runner's full player, as a
/// long session would: nothing throws,
/// every level leaves the scene as the map had it, and memory does not creep up level after level.
/// Trimmed in the suite to every level once, the difficulties taking turns, and the first level again (the
/// levels' own sizes differ, so memory is compared like with like); at full length the thirty level and
/// difficulty pairs are played twice.
/// </summary>
public sealed class SoakTests
{
    private readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Every_level_on_every_difficulty_leaves_the_map_as_it_was_and_memory_flat()
    {
        var plays = FullLength.Enabled
            ? Enumerable.Range(0, 2).SelectMany(_ => Enumerable.Range(0, 3).SelectMany(d => Enumerable.Range(1, 10).Select(l => (Level: l, Difficulty: d)))).ToList()
            : Enumerable.Range(1, 11).Select(l => (Level: ((l - 1) % 10) + 1, Difficulty: (l - 1) % 3)).ToList();
        using var driver = new GameDriver(seed: 7);
        driver.Run("pref numScene 10\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 1");
        int mapObjects = driver.World.ObjectCount;
        var player = new SoakPlayer(driver);
        long firstLevelBytes = 0;
        long lastBytes = 0;
        long mostBytes = 0;
        double started = driver.World.Clock.Time;
        int victories = 0;

        foreach (var (level, difficulty) in plays)
        {
            victories += player.PlayLevel(level, difficulty).Won ? 1 : 0;
            Assert.True(driver.World.ObjectCount == mapObjects, $"after level {level} on difficulty {difficulty}: {driver.World.ObjectCount} scene objects, the map had {mapObjects}");
            lastBytes = ManagedBytes();
            firstLevelBytes = firstLevelBytes == 0 ? lastBytes : firstLevelBytes;
            mostBytes = Math.Max(mostBytes, lastBytes);
        }

        output.WriteLine($"{plays.Count} levels played ({victories} won) over {driver.World.Clock.Time - started:0} s of game time; "
            + $"{mapObjects} scene objects on the map after each; managed memory {firstLevelBytes / 1024} KiB after the first level, "
            + $"{lastBytes / 1024} KiB after the last, {mostBytes / 1024} KiB at most");
        Assert.True(Math.Abs(lastBytes - firstLevelBytes) <= firstLevelBytes / 10, $"managed memory went from {firstLevelBytes} to {lastBytes} bytes");
    }

    private static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
