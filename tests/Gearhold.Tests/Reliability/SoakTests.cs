using Gearhold.Balance;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// One game plays every level on every difficulty back to back with the balance runner's full player, as a
/// long session would, and then plays them all again: nothing throws, every level leaves the scene as the
/// map had it, and memory after every level of the second round stays within a tenth of the first round's most.
/// The game keeps destroyed enemies, shots and effects for reuse, so memory rises once to the largest
/// battle's in the first round; a leak is what creeps above that in the second. Trimmed in the suite to
/// every level once a round, the difficulties taking turns; at full length a round is all thirty pairs.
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
        var round = FullLength.Enabled
            ? Enumerable.Range(0, 3).SelectMany(d => Enumerable.Range(1, 10).Select(l => (Level: l, Difficulty: d))).ToList()
            : Enumerable.Range(1, 10).Select(l => (Level: l, Difficulty: (l - 1) % 3)).ToList();
        using var driver = new GameDriver(seed: 7);
        // A saved game with every level open and the city hall at the level that puts every booster on the
        // bar, so the first round already fights with everything the second will.
        driver.Run($"pref numScene 10\npref levelCastle {FullStrategy.CastleGoal}\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 1");
        int mapObjects = driver.World.ObjectCount;
        var player = new SoakPlayer(driver);
        var bytes = new List<long>();
        double started = driver.World.Clock.Time;
        int victories = 0;

        foreach (var (level, difficulty) in round.Concat(round))
        {
            victories += player.PlayLevel(level, difficulty).Won ? 1 : 0;
            Assert.True(driver.World.ObjectCount == mapObjects, $"after level {level} on difficulty {difficulty}: {driver.World.ObjectCount} scene objects, the map had {mapObjects}");
            bytes.Add(ManagedBytes());
        }

        output.WriteLine($"{bytes.Count} levels played ({victories} won) over {driver.World.Clock.Time - started:0} s of game time; "
            + $"{mapObjects} scene objects on the map after each; managed memory {bytes[0] / 1024} KiB after the first level, "
            + $"{bytes[round.Count - 1] / 1024} KiB after the first round, {bytes[^1] / 1024} KiB after the last level, {bytes.Max() / 1024} KiB at most");
        long firstRoundMost = bytes.Take(round.Count).Max();
        for (int i = 0; i < round.Count; i++)
        {
            long second = bytes[round.Count + i];
            Assert.True(second <= firstRoundMost + (firstRoundMost / 10), $"after level {round[i].Level} on difficulty {round[i].Difficulty} in the second round: {second} bytes, the first round's most was {firstRoundMost}");
        }
    }

    private static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
