/*
 * Opens the city hall panel by touching the castle during a level, then checks the upgrade it
 * sells, the widgets it covers and its closing when the level is lost. Each test lays the field,
 * touches the castle and waits half a second before looking at the panel. Results are read from
 * the static UpgradeTower values, the saved preferences, the castle and the driver's dump.
 */
using Gearhold.Content;
using Gearhold.Tests.Defences;

namespace Gearhold.Tests.Boosters;

/// <summary>The city hall panel opened by a touch on the castle during a level.</summary>
public sealed class CityHallTests : IDisposable
{
    private readonly GameDriver game = new(seed: 9);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At level 1 the price is 1 + 2 = 3, and the new level 2 gives 21 damage and 31 reach. The
    /// gears laid equal the price, so the purchase must leave none.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 21f, 31f)]
    [InlineData(2, 4, 22f, 32f)]
    [InlineData(6, 8, 26f, 36f)]
    public void A_level_costs_its_number_plus_2_gears_and_the_castle_guns_take_it_at_once(int level, int price, float cannonDamage, float gunReach)
    {
        Field.Lay(game, castleLevel: level, gears: price);
        game.Run("touch-tag Castle 0\nwait 0.5");
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Dump()["texts"]!["textButtonUp2"]!.ToString());

        game.Run("press buttonUp");

        var castle = Defence.Castle(game);
        Assert.Equal(level + 1, UpgradeTower.levelCastle);
        Assert.Equal(0, UpgradeTower.numGear);
        Assert.Equal(cannonDamage, castle.currentCannonDemage);
        Assert.Equal(gunReach, castle.currentGunDist);
        Assert.Equal(level + 1, game.World.Preferences.GetInt("levelCastle"));
        Assert.Equal(0, game.World.Preferences.GetInt("numberGear"));
    }

    [Fact]
    public void The_panel_dims_the_hearts_the_booster_bar_and_the_exit_button_and_takes_their_touches()
    {
        Field.Lay(game);
        Field.Recharge(game);
        game.Run("touch-tag Castle 0\nwait 0.5");

        var widgets = new List<Gearhold.Platform.Widget>();
        game.World.Ui.CollectInDrawOrder(widgets);
        int dimming = widgets.FindIndex(w => w.SceneObject.Name == "grayPanel");
        var hearts = widgets.Where(w => w.SceneObject.Name == Scenario.HeartName).ToList();
        // The count comes first because a check over an empty list would pass.
        Assert.Equal(5, hearts.Count);
        Assert.All(hearts, h => Assert.True(widgets.IndexOf(h) < dimming, "a heart is drawn over the dimming panel"));
        foreach (var name in new[] { "boosterFog", "boosterFrozen", "boosterFlash", "boosterPoint", ExitPanelContent.ExitButtonName })
        {
            var widget = game.Component<Gearhold.Platform.Widget>(name);
            Assert.True(widget.SceneObject.ActiveInHierarchy, $"{name} is hidden");
            Assert.True(widgets.IndexOf(widget) < dimming, $"{name} is drawn over the dimming panel");
            var (min, size) = widget.CanvasRect;
            var middle = widget.Canvas!.CanvasToScreen(min + (size * 0.5f));
            // Draw order alone does not show who gets a touch, so the middle of each widget is
            // hit-tested and must answer with something else.
            Assert.NotSame(widget, game.World.Ui.HitTest(middle));
        }
        game.Run("tap 640 50");
        // The fog is still ready, not armed, so the tap did not get through to its button.
        Assert.Equal("ready", (string?)game.Dump()["boosterBar"]!["fog"]!["state"]);
    }

    [Fact]
    public void A_level_that_ends_with_the_panel_open_closes_it_so_the_end_panel_shows()
    {
        Field.Lay(game);
        game.Run("touch-tag Castle 0\nwait 0.5");

        game.Component<Scenario>(SceneNames.ScriptObject).LoseGame();
        game.Run("wait 0.5");

        var visible = game.Dump()["visible"]!.AsArray().Select(v => v!.ToString()).ToList();
        Assert.DoesNotContain("MesagePanel", visible);
        Assert.Contains("finPanel", visible);
        // The dimming panel stays up, now behind the end panel, so only the message panel may
        // vanish.
        Assert.Contains("grayPanel", visible);
    }
}
