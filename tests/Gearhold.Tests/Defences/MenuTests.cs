/*
 * Drives the build menu and the upgrade panel with scripted touches and presses, including presses
 * that come too soon or twice, and checks the purse, the towers and the state of the buttons. The
 * constructor lays the level without waves, so no kills pay into the purse and each test can state
 * the exact sum left. The script's gold command sets the purse rather than adding to it. Most
 * tests then touch a spot or tower by tag and index, press a button, and compare the outcome with
 * the prices.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Defences;

/// <summary>The build menu and the upgrade panel as a hurried player uses them, on level 1.</summary>
public sealed class MenuTests : IDisposable
{
    private readonly GameDriver game = new(seed: 13);

    public MenuTests() => Defence.Lay(game);

    public void Dispose() => game.Dispose();

    private ScreenTouch Touch => game.Component<ScreenTouch>(SceneNames.ScriptObject);

    [Fact]
    public void Prices_the_purse_cannot_pay_are_red_and_bought_upgrades_leave_no_hole_in_the_row()
    {
        // 900 covers the rifle at 350 and the cannon at 850, but not the rocket tower at 1050.
        game.Run("gold 900\ntouch-tag Empty 0\nwait 0.5");
        Assert.Equal(PriceColours.Covered, game.Component<UiText>("priceBildingRifle").Color);
        Assert.Equal(PriceColours.Covered, game.Component<UiText>("priceBildingCannon").Color);
        Assert.Equal(PriceColours.Short, game.Component<UiText>("priceBildingRocket").Color);

        // The first upgrade costs 120, so 130 buys it and leaves 10: the second upgrade is then
        // next in line but too dear, while the third is merely later.
        game.Run("press buttonRifle\nwait 1.1\ngold 130\ntouch-tag Gun 0\nwait 0.5\npress button_1\nwait 1.1\ntouch-tag Gun 0\nwait 0.5");
        var spacing = game.Component<UpgradeTower>(SceneNames.ScriptObject).buttonSpacing;
        // With the first button gone, the remaining three are centred again, one spacing apart
        // around zero.
        Assert.Equal(new[] { -spacing, 0f, spacing }, new[] { "button_2", "button_3", "button_4" }.Select(b => game.Component<Widget>(b).Transform.LocalPosition.X));
        Assert.Equal("Range +10", game.Component<UiText>("gain_2").Text);
        Assert.Equal("Damage +10", game.Component<UiText>("gain_3").Text);
        Assert.Equal(PriceColours.Short, game.Component<UiText>("text_2").Color);
        Assert.Equal(PriceColours.Later, game.Component<UiText>("text_3").Color);
    }

    [Fact]
    public void A_second_press_while_the_build_menu_shrinks_away_neither_builds_nor_charges_again()
    {
        // The second press comes 0.2 s after the first, before the menu has gone. A second charge
        // of 350 would leave 300 instead of 650.
        game.Run("gold 1000\ntouch-tag Empty 0\npress buttonRifle\nwait 0.2\npress buttonRifle");

        Assert.Single(game.World.FindAllWithTag("Gun"));
        Assert.Equal(650, MainScenario.currentSum);
    }

    [Fact]
    public void A_tower_touched_while_the_build_menu_is_open_is_not_built_over()
    {
        // The rifle takes spot 1, so that spot 0 is still empty and can open the build menu beside
        // it.
        var rifle = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle, spot: 1);
        game.Run("gold 1000\ntouch-tag Empty 0\nwait 0.5\ntouch-tag Gun 0\nwait 0.5\ntry-press buttonCannon");

        Assert.True(rifle.Exists);
        Assert.Empty(game.World.FindAllWithTag("Cannon"));
        Assert.Equal(1000, MainScenario.currentSum);
    }

    [Fact]
    public void An_upgrade_is_sold_once_even_if_its_button_is_pressed_again_while_the_panel_closes()
    {
        var rifle = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle);
        game.Run("gold 500\ntouch-tag Gun 0\nwait 0.5\npress button_1\nwait 0.2\ntry-press button_1");

        Assert.Equal(1, rifle.RequireComponent<GunTower>().levelTower);
        // 500 less one upgrade at 120; a second sale would leave 260.
        Assert.Equal(380, MainScenario.currentSum);
    }

    [Fact]
    public void The_build_menu_keeps_the_prices_it_opened_with_until_it_is_opened_again()
    {
        // 349 is one short of the rifle's price. Raising the purse to 400 while the menu is open
        // must not enable the button; only touching the spot again does.
        game.Run("gold 349\ntouch-tag Empty 0\nwait 0.5\ngold 400");
        Assert.False(Touch.buttonRifle.RequireComponent<UiButton>().Interactable);

        game.Run("touch-tag Empty 0\nwait 0.5");

        Assert.True(Touch.buttonRifle.RequireComponent<UiButton>().Interactable);
    }

    [Fact]
    public void A_menu_takes_the_touches_on_it_and_its_buttons_take_taps_through_their_pictures()
    {
        game.Run("gold 400\ntouch-tag Empty 0\nwait 0.5");
        var menu = Touch.imageNew;
        var placed = menu.Transform.LocalPosition;
        var canvas = menu.RequireComponent<Widget>().Canvas!;
        var (min, _) = menu.RequireComponent<Widget>().CanvasRect;

        // The menu's empty strip just above the spot that opened it.
        Tap(canvas, new Vector2(min.X + 4f, min.Y + 4f));
        // An unmoved menu and no new tower show that the tap ended at the menu instead of reaching
        // the field behind it.
        Assert.Equal(placed, menu.Transform.LocalPosition);
        Assert.Empty(game.World.FindAllWithTag("Gun"));

        var (buttonMin, buttonSize) = Touch.buttonRifle.RequireComponent<Widget>().CanvasRect;
        // Taps the middle of the button, its corner plus half its size, where its picture lies.
        Tap(canvas, buttonMin + (buttonSize * 0.5f));
        Assert.Single(game.World.FindAllWithTag("Gun"));
    }

    [Fact]
    public void The_menus_close_two_seconds_after_the_level_ends()
    {
        Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle, spot: 1);
        // The upgrade panel is opened first and the build menu second, so both are on screen when
        // the level ends.
        game.Run("touch-tag Gun 0\nwait 0.5\ntouch-tag Empty 0\nwait 0.5");
        Assert.True(Touch.imageNew.ActiveSelf && Touch.imageUpgrade.ActiveSelf);

        game.Component<Scenario>(SceneNames.ScriptObject).RemoveLife(5);
        game.Wait(1.9f);
        Assert.True(Touch.imageNew.ActiveSelf && Touch.imageUpgrade.ActiveSelf);
        // 1.9 s falls just short of the two seconds; 1.2 s more makes 3.1, leaving 1.1 s for the
        // menus to finish closing.
        game.Wait(1.2f);

        Assert.False(Touch.imageNew.ActiveSelf);
        Assert.False(Touch.imageUpgrade.ActiveSelf);
    }

    /// <summary>
    /// Turns a canvas point into a screen pixel and taps it through the script. Invariant
    /// formatting keeps the decimal point a dot on machines whose locale writes a comma.
    /// </summary>
    private void Tap(Canvas canvas, Vector2 canvasPoint)
    {
        var pixel = canvas.CanvasToScreen(canvasPoint);
        game.Run($"tap {pixel.X.ToString(System.Globalization.CultureInfo.InvariantCulture)} {pixel.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nwait 0.1");
    }
}
