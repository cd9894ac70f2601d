/*
 * Drives a whole game by scripted touches and presses, then reads the purse, the gears and the
 * buttons back. Three tests hold two open purchases that draw on the same money, spend through one
 * and check that the other greys and refuses. The last plays random actions and checks both
 * counters after each one that ran. Gold, gears and castle level are static members, while the
 * driver belongs to the test instance, so each test lays its field before it does anything else.
 */
using Gearhold.Platform;
using Gearhold.Tests.Boosters;

namespace Gearhold.Tests.Defences;

/// <summary>
/// No sequence of presses and touches takes the purse or the gears below zero: every purchase checks its price
/// as it is paid, and a button whose price is no longer covered looks and acts disabled.
/// </summary>
public sealed class PurseTests : IDisposable
{
    /// <summary>
    /// The seed is fixed so that a failing run can be repeated; the random player below draws from
    /// a generator of its own.
    /// </summary>
    private readonly GameDriver game = new(seed: 11);

    public void Dispose() => game.Dispose();

    private ScreenTouch Touch => game.Component<ScreenTouch>(SceneNames.ScriptObject);

    [Fact]
    public void Buying_in_the_upgrade_panel_greys_the_build_menu_open_beside_it()
    {
        Defence.Lay(game);
        var rifle = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle, spot: 1);
        // The upgrade panel first: a tower touched after the spot would close the build menu, which then had no spot.
        game.Run($"gold {UpgradeTower.priceRifle}\ntouch-tag Gun 0\nwait 0.5\ntouch-tag Empty 0\nwait 0.5");
        // The purse holds exactly the rifle's price here, so a price equal to the purse must count
        // as covered.
        Assert.True(Touch.buttonRifle.RequireComponent<UiButton>().Interactable);

        // The first upgrade leaves 230 gold, under the rifle's 350, so the build menu has to grey
        // while it stays open.
        game.Run("press button_1");
        Assert.Equal(1, rifle.RequireComponent<UpgradableTower>().levelTower);
        Assert.False(Touch.buttonRifle.RequireComponent<UiButton>().Interactable);
        Assert.Equal(new ColorRgba(170, 170, 170, 255), Touch.buttonRifle.RequireComponent<UiImage>().Color);

        // The button is expected to refuse, and the single rifle left afterwards shows that no
        // second tower was built.
        game.Run("try-press buttonRifle");
        Assert.Single(game.World.FindAllWithTag(Tags.Rifle));
        // The rifle's price of 350 less the 120 of its first upgrade.
        Assert.Equal(230, MainScenario.currentSum);
    }

    [Fact]
    public void Building_from_the_build_menu_greys_the_upgrade_open_beside_it()
    {
        Defence.Lay(game);
        var rifle = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle, spot: 1);
        // The 350 gold covers either the rifle or the 120 upgrade, but not the 470 that both would
        // cost.
        game.Run($"gold {UpgradeTower.priceRifle}\ntouch-tag Gun 0\nwait 0.5\ntouch-tag Empty 0\nwait 0.5");
        var upgrade = game.Component<UpgradeTower>(SceneNames.ScriptObject);
        Assert.True(upgrade.button_1.RequireComponent<UiButton>().Interactable);

        // Building takes the purse from 350 to 0, so the upgrade press that follows must leave the
        // first rifle at level 0.
        game.Run("press buttonRifle\ntry-press button_1");

        Assert.Equal(0, MainScenario.currentSum);
        Assert.Equal(0, rifle.RequireComponent<UpgradableTower>().levelTower);
        Assert.False(upgrade.button_1.RequireComponent<UiButton>().Interactable);
        Assert.Equal(upgrade.colLow, upgrade.button_1.RequireComponent<UiImage>().Color);
    }

    [Fact]
    public void Gears_spent_on_a_booster_level_grey_the_city_hall_level_they_no_longer_cover()
    {
        Field.Lay(game, castleLevel: 1, gears: 5);
        game.Run("touch-tag Castle 0\nwait 0.5");
        var cityHall = game.Component<GrayPanel>(SceneNames.ScriptObject);
        Assert.True(cityHall.buttonUp.RequireComponent<UiButton>().Interactable);

        // The upgrade panel lives on the map; a purchase there refreshes the city hall panel like any other.
        game.Component<UpgradeBoosters>(SceneNames.ScriptObject).PressButtonFog();
        // The booster level takes the gears from 5 to 0, so the press on the city hall button must
        // leave the castle at level 1.
        game.Run("press buttonUpLife\ntry-press buttonUp");

        Assert.Equal(0, UpgradeTower.numGear);
        Assert.Equal(1, UpgradeTower.levelCastle);
        Assert.False(cityHall.buttonUp.RequireComponent<UiButton>().Interactable);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void A_random_player_never_takes_the_purse_or_the_gears_below_zero(ulong seed)
    {
        Field.Lay(game, castleLevel: 2, gears: 12);
        var random = new GameRandom(seed);
        // Purchases are mixed with opening and closing panels, touching bare ground, waiting and
        // fresh gold, so that panels overlap in odd orders and buying stays possible.
        string[] actions =
        {
            "touch-tag Empty 0", "touch-tag Empty 1", "touch-tag Gun 0", "touch-tag Cannon 0", "touch-tag Rocket 0", "touch-tag Barrack 0",
            "try-press buttonRifle", "try-press buttonCannon", "try-press buttonRocket", "try-press buttonBarrack",
            "try-press button_1", "try-press button_2", "try-press button_3", "try-press button_4",
            "try-press closeNewBilding", "try-press CloseUpgradeBilding", "touch-tag Castle 0", "try-press buttonUp", "try-press OffPanelMessage",
            "try-press boosterFog", "try-press boosterFrozen", "touch 0 0 20", "gold 400", "gold 900", "wait 0.3", "wait 1.1",
        };
        for (int step = 0; step < 400; step++)
        {
            var line = actions[random.Range(0, actions.Length - 1)];
            // A touch needs its target to exist: "touch-tag Empty 1" requires at least two objects
            // tagged Empty. Without them the step is skipped, though it still counts towards the
            // 400.
            if (line.StartsWith("touch-tag", StringComparison.Ordinal) && game.World.FindAllWithTag(line.Split(' ')[1]).Count <= int.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture))
            {
                continue;
            }
            game.Run(line);
            // Checking after each action lets the message name the very step that overspent, not
            // just the run.
            Assert.True(MainScenario.currentSum >= 0, $"step {step} ({line}) left {MainScenario.currentSum} gold");
            Assert.True(UpgradeTower.numGear >= 0, $"step {step} ({line}) left {UpgradeTower.numGear} gears");
        }
    }
}
