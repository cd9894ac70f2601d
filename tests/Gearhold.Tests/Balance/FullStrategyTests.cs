/*
 * Drives the full strategy through real menus and levels, checking what it spends and uses. Two
 * tests step its generators by hand, playing the yielded number of frames between steps, so they
 * can look at the game along the way; the third lets BalanceRun play a short campaign. Results are
 * read from the game's static fields and, for purchases, from the saved preferences as well.
 */
using Gearhold.Balance;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Balance;

/// <summary>The full player: gears on the city hall and boosters, boosters dropped and the aircraft sent, all through the screen.</summary>
public sealed class FullStrategyTests
{
    [Fact]
    public void In_a_level_it_buys_city_hall_levels_with_its_gears_drops_every_booster_and_sends_the_aircraft()
    {
        using var game = new GameDriver(seed: 8);
        // The saved game starts with 20 gears and city hall level 1, so the boosters have to be
        // earned by upgrades within the level.
        game.Run("pref numScene 4\npref numberGear 20\npref levelCastle 1\npref difficulty 1\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.5\npress Level4\nwait 0.1");
        var session = new LevelSession(game.Game, new PlayerHands(game.World), 4);
        var effects = new HashSet<Type>();
        bool fired = false;
        using var plays = new FullStrategy().PlayLevel(session).GetEnumerator();

        // Until every booster has gone down and the aircraft has fired, or the level is over, within the time
        // the balance runner gives a level at most.
        int bound = (int)(BalanceRun.LevelTimeLimitSeconds / GameClock.FixedDelta);
        // The strategy is asked again only when its wait has run out, but the game advances one
        // frame per turn, so that a short-lived effect or aircraft status is not missed between
        // two decisions.
        for (int frame = 0, wait = 0; frame < bound && !(fired && effects.Count == 4) && !game.Game.Behaviour<GrayPanel>().finPanel.ActiveSelf; frame++, wait--)
        {
            if (wait <= 0)
            {
                plays.MoveNext();
                wait = plays.Current;
            }
            game.Frames(1);
            // Latches the status, which may change again before the loop ends.
            fired |= FlyObject.statusFly == 5;
            foreach (var o in game.World.Objects)
            {
                // The casts give the different component types a common one for the ?? chain.
                // Collecting types in a set makes repeated drops of one booster count once.
                Behaviour? effect = (Behaviour?)o.GetComponent<FogDenage>() ?? (Behaviour?)o.GetComponent<FrozenDemage>()
                    ?? (Behaviour?)o.GetComponent<FlashLight>() ?? o.GetComponent<PointDemage>();
                if (effect is not null)
                {
                    effects.Add(effect.GetType());
                }
            }
        }

        // 20 gears buy the city hall levels 2 to 5 (3 + 4 + 5 + 6 gears), which put all four boosters on the bar.
        Assert.Equal((5, 2), (UpgradeTower.levelCastle, UpgradeTower.numGear));
        Assert.Equal(5, game.World.Preferences.GetInt(SavedKeys.CastleLevel));
        // Sorted by name because a hash set promises no order.
        Assert.Equal(new[] { typeof(FlashLight), typeof(FogDenage), typeof(FrozenDemage), typeof(PointDemage) }, effects.OrderBy(t => t.Name));
        Assert.True(fired, "the aircraft never opened fire");
    }

    [Fact]
    public void A_campaign_plays_the_levels_before_the_ones_asked_for_and_reports_only_those()
    {
        // Difficulty 0, levels 2 to 3: level 1 is played on the way but must not appear in the
        // results.
        var results = BalanceRun.Play(new BalanceJob(BalanceStrategy.FullName, 0, 2, 3, 21));

        Assert.Equal(new[] { 2, 3 }, results.Select(r => r.Level));
        Assert.True(MainScenario.progressGame >= 3, "level 2 was never won");
    }

    [Fact]
    public void On_the_map_gears_beyond_the_full_city_hall_buy_booster_levels_in_turn()
    {
        using var game = new GameDriver(seed: 8);
        game.Run("pref numScene 4\npref numberGear 11\npref levelCastle 5\npref fog 1\npref flash 1\npref frozen 1\npref point 1\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.5");
        var strategy = new FullStrategy();

        // The frames must be played inside the loop, since the generator's next step relies on the
        // game having reacted to the last one.
        foreach (int frames in strategy.OnMap(new LevelSession(game.Game, new PlayerHands(game.World), 4)))
        {
            game.Frames(frames);
        }

        // Of 11 gears 10 go to one level each for frozen and flash; the one left buys nothing
        // more, so point and fog stay at level 1.
        Assert.Equal((1, 2, 2, 1, 1), (UpgradeTower.numGear, Booster.currentFrozen, Booster.currentFlash, Booster.currentPoint, Booster.currentFog));
        Assert.Equal(2, game.World.Preferences.GetInt(SavedKeys.Flash));
        // The upgrade panel must be closed again when the strategy has finished on the map.
        Assert.Null(game.World.Objects.FirstOrDefault(o => o.Name == "panelUpgradeBooster" && o.ActiveInHierarchy));
    }
}
