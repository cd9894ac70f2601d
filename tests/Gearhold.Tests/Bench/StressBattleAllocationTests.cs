using Gearhold.Desktop.Bench;
using Gearhold.Platform;

namespace Gearhold.Tests.Bench;

/// <summary>
/// The bench's stress battle, small enough for every run of the suite: once its pools of enemies,
/// projectiles and effects have filled, a fixed step of towers firing and enemies dying and being
/// replaced makes no garbage at all. Before instances were reused it made about 7 KB a step.
/// </summary>
public class StressBattleAllocationTests
{
    /// <summary>Two and a half minutes of battle: long enough for every reused kind to have come back (tanks every minute).</summary>
    private const int WarmUpSteps = 7500;

    private const int MeasuredSteps = 2500;

    [Fact]
    public void A_warmed_up_battle_allocates_nothing_per_fixed_step()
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
        Assert.True(perStep == 0, $"{perStep:0.#} bytes allocated per fixed step");
    }

    /// <summary>
    /// The same with the player at work: booster buttons pressed as they come ready, boosters dropped on the
    /// road, the aircraft sent out and steered. Played, as the bench plays it, until the pools have held for
    /// as long as the warm-up, so the booster effects and the aircraft's bombs have all been built.
    /// </summary>
    [Fact]
    public void A_warmed_up_battle_with_the_player_using_boosters_and_the_aircraft_allocates_nothing_per_fixed_step()
    {
        var battle = new StressBattle(200);
        double quiet = WarmUpSteps * (double)GameClock.FixedDelta;
        var warmUp = BattleWarmUp.Play(battle.World, () =>
        {
            battle.Step();
            return true;
        }, () => battle.World.ReusableInstancesBuilt, quiet, quiet, 4 * quiet);
        var boosters = battle.Game.Behaviour<Booster>();
        var buttons = new[] { boosters.boosterPoint, boosters.boosterFrozen, boosters.boosterFlash, boosters.boosterFog }
            .Select(b => b.RequireComponent<UiButton>()).ToArray();
        int clicksBefore = buttons.Sum(b => b.ClickCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredSteps; i++)
        {
            battle.Step();
        }
        double perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredSteps;

        Assert.True(warmUp.Settled, $"the pools still grew after {warmUp.Text}");
        Assert.True(buttons.Sum(b => b.ClickCount) > clicksBefore, "the player should press booster buttons while it is measured");
        Assert.True(perStep == 0, $"{perStep:0.#} bytes allocated per fixed step");
    }
}
