using Gearhold.Desktop.Bench;

namespace Gearhold.Tests.Bench;

/// <summary>
/// The bench's stress battle, small enough for every run of the suite: once its pools of enemies,
/// projectiles and effects have filled, a fixed step of towers firing and enemies dying and being
/// replaced makes next to no garbage. Before instances were reused it made about 7 KB a step.
/// </summary>
public class StressBattleAllocationTests
{
    /// <summary>Two and a half minutes of battle: long enough for every reused kind to have come back (tanks every minute).</summary>
    private const int WarmUpSteps = 7500;

    private const int MeasuredSteps = 2500;

    /// <summary>
    /// What is left: a tank's firing routine, started each minute, pools and buffers still growing to the
    /// battle's peaks, and the vehicles whose wreck changed the shape of their tree, which are built anew.
    /// Garbage per shot, per hit or per enemy, as before instances were reused, costs thousands a step.
    /// </summary>
    private const double MostBytesPerStep = 512;

    [Fact]
    public void A_warmed_up_battle_allocates_next_to_nothing_per_fixed_step()
    {
        var battle = new StressBattle(200, playerActs: false);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            battle.Step();
        }
        int replacedBefore = battle.Replaced;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredSteps; i++)
        {
            battle.Step();
        }
        double perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredSteps;

        Assert.True(battle.Replaced - replacedBefore > 50, "enemies should die and be replaced while it is measured");
        Assert.True(perStep <= MostBytesPerStep, $"{perStep:0.#} bytes allocated per fixed step");
    }
}
