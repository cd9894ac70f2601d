using Gearhold.Desktop.Bench;

namespace Gearhold.Tests.Bench;

/// <summary>
/// The floor the stress battle's step is set against must do the battle's work, or the ratio flatters the
/// game: set up from a small battle, its guns kill enemies that are replaced, its shells and rockets burst,
/// wrecks and tanks stand, its particles stay at the battle's live count, and once warm it makes no garbage.
/// </summary>
public class StepFloorTests
{
    [Fact]
    public void The_floor_set_up_from_a_battle_fights_it_over_plain_arrays_without_garbage()
    {
        var battle = new StressBattle(200, playerActs: false);
        for (int i = 0; i < 1500; i++)
        {
            battle.Step();
        }
        var setup = FloorSetup.Of(battle, liveParticles: 3000);
        var floor = new StepFloor(setup);
        for (int i = 0; i < 3000; i++)
        {
            floor.Run();
        }
        var before = floor.Counts;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            floor.Run();
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var after = floor.Counts;

        Assert.Equal(4 * StressBattle.TowersPerKind, setup.Guns.Length - 2 + setup.Barracks.Length);
        Assert.True(after.Replaced - before.Replaced > 50, $"{after.Replaced - before.Replaced} enemies replaced in 1,000 steps");
        Assert.True(after.Queries - before.Queries > 100, $"{after.Queries - before.Queries} queries in 1,000 steps");
        Assert.True(after.Wrecks > 0 && after.Shots > 0 && after.Tanks > 0, $"{after}");
        Assert.Equal(3000, after.Particles);
        Assert.Equal(0, bytes);
    }
}
