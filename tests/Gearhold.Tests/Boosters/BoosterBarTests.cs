/*
 * Plays the booster bar through button presses and touches, and checks which buttons show, which
 * booster is armed and what placing one leaves behind. Field.Lay starts level 1 and waits out the
 * longest recharge, so a button still hidden after it is held back by the city hall level and not
 * by time. PlayLevel1Again loses that level and starts it afresh, for the tests that need
 * recharges running from zero. State is read from the prem flags of Booster, from the driver's
 * dump and from the scene objects, found by name.
 */
using System.Numerics;
using Gearhold.Platform;
using Gearhold.Tests.Defences;

namespace Gearhold.Tests.Boosters;

/// <summary>The booster bar as a player sees it: which buttons come back when, arming, placing and the end of a level.</summary>
public sealed class BoosterBarTests : IDisposable
{
    /// <summary>
    /// The order matters: filtering keeps it, and the tests compare the result as a sequence, so
    /// the expected lists must also run fog, flash, frozen, point.
    /// </summary>
    private static readonly string[] Buttons = { "boosterFog", "boosterFlash", "boosterFrozen", "boosterPoint" };

    private readonly GameDriver game = new(seed: 3);

    public void Dispose() => game.Dispose();

    private Booster Bar => game.Component<Booster>(SceneNames.ScriptObject);

    [Theory]
    [InlineData(1, new[] { "boosterFog" })]
    [InlineData(2, new[] { "boosterFog" })]
    [InlineData(3, new[] { "boosterFog", "boosterFrozen" })]
    [InlineData(4, new[] { "boosterFog", "boosterFlash", "boosterFrozen" })]
    [InlineData(5, new[] { "boosterFog", "boosterFlash", "boosterFrozen", "boosterPoint" })]
    public void Each_button_shows_after_its_own_recharge_and_only_from_its_city_hall_level(int castleLevel, string[] offered)
    {
        Field.Lay(game, castleLevel);
        Assert.Equal(offered, Buttons.Where(Visible));

        // Every booster comes back within the shortest level, three minutes, so each level offers it.
        var recharges = new[] { Bar.timeBoosterFog, Bar.timeBoosterFlash, Bar.timeBoosterFrozen, Bar.timeBoosterPoint };
        Assert.All(recharges, t => Assert.InRange(t, 5f, 180f));
        // Field takes its longest recharge from the content constants, while this reads the
        // running bar. If the two parted, the wait in Field.Lay could end before every button was
        // back.
        Assert.Equal(Field.LongestRecharge, recharges.Max());
    }

    [Fact]
    public void At_a_level_start_every_button_is_hidden_until_its_recharge_ends_even_if_it_was_ready_before()
    {
        Field.Lay(game);
        Assert.Equal(Buttons, Buttons.Where(Visible));

        PlayLevel1Again();
        Assert.DoesNotContain(Buttons, Visible);

        // The two waits land 0.1 s before and 0.1 s after the fog's recharge, counted from the
        // press that started the level.
        game.Wait(Bar.timeBoosterFog - 0.1f);
        Assert.False(Visible("boosterFog"));
        game.Wait(0.2f);
        Assert.True(Visible("boosterFog"));
    }

    [Fact]
    public void A_city_hall_level_bought_after_a_recharge_ended_below_it_shows_that_button_only_next_level()
    {
        // Going from level 2 to 3 costs 2 + 2 = 4 gears, and level 3 is the first to offer the
        // ice. Its recharge has already run out at level 2 by the time the upgrade is bought.
        Field.Lay(game, castleLevel: 2, gears: 4);
        Assert.False(Visible("boosterFrozen"));

        game.Run("touch-tag Castle 0\nwait 0.5\npress buttonUp\npress OffPanelMessage");
        Assert.Equal(3, UpgradeTower.levelCastle);
        game.Wait(Field.LongestRecharge + 4f);
        Assert.False(Visible("boosterFrozen"));

        PlayLevel1Again();
        game.Wait(Bar.timeBoosterFrozen + 0.1f);
        Assert.True(Visible("boosterFrozen"));
    }

    [Fact]
    public void Arming_one_booster_blocks_the_others_until_it_is_placed()
    {
        Field.Lay(game);
        game.Run("press boosterFog\ntry-press boosterFlash\ntry-press boosterPoint");

        Assert.True(Bar.premFog);
        Assert.False(Bar.premFlash || Bar.premPoint);
        Assert.True(Visible("boosterFlash"));
        Assert.False(Visible("boosterFog"));
        Assert.True(Visible("ImageBoosterScreen"));

        // Touching the castle and closing its panel must not use up the armed fog.
        game.Run("touch-tag Castle 0\nwait 0.5\npress OffPanelMessage");
        Assert.True(Bar.premFog);
    }

    [Fact]
    public void A_booster_placed_on_an_enemy_lands_at_the_point_hit_pays_4_gold_and_shows_its_popup_there_for_2_s()
    {
        Field.Lay(game);
        var enemy = Defence.Enemy(game, Field.OpenGround + new Vector3(0f, 0.5f, 0f));
        // The touch goes to the enemy, not the ground, so the placing point comes from what was
        // hit. The balance goes from 100 to 104 with the bonus, as the enemy is only stopped and
        // pays no price.
        game.Run("gold 100\npress boosterFrozen\ntouch-tag Enemy 0");

        Assert.Equal(104, MainScenario.currentSum);
        Assert.False(Bar.premFrozen || Bar.premBooster);
        Assert.Equal(0f, enemy.realSpeed);
        var placed = game.Dump()["placedBoosters"]!.AsArray().Single()!;
        Assert.Equal("frozen", (string)placed["kind"]!);
        Assert.InRange((double)placed["x"]! - Field.OpenGround.X, -3f, 3f);

        var popup = game.World.Objects.Single(o => o.Name == "prefPlusBooster" && o.Exists);
        // The expected place is worked out from the centre of the enemy's hit sphere: world to
        // screen, screen to canvas, then less the canvas centre, because the popup's local
        // position is measured from there.
        var canvas = popup.RequireComponent<Widget>().Canvas!;
        var onScreen = game.World.MainCamera!.WorldToScreenPoint(enemy.SceneObject.RequireComponent<SphereCollider>().WorldCenter);
        var expected = canvas.ScreenToCanvas(new Vector2(onScreen.X, onScreen.Y)) - canvas.Center;
        Assert.Equal(expected.X, popup.Transform.LocalPosition.X, 1f);
        Assert.Equal(expected.Y, popup.Transform.LocalPosition.Y, 1f);
        game.Wait(1.9f);
        Assert.True(popup.Exists);
        game.Wait(0.2f);
        Assert.False(popup.Exists);
        Assert.False(Visible("boosterFrozen"));
        // The recharge has been running since the booster was placed, 2.1 s ago, so one full
        // recharge more is enough to bring the button back.
        game.Wait(Bar.timeBoosterFrozen);
        Assert.True(Visible("boosterFrozen"));
    }

    [Fact]
    public void The_gold_popup_stays_under_a_panel_opened_after_it()
    {
        Field.Lay(game);
        // Beside the castle, so the camera needs no pan between the two touches and the popup is still up.
        game.Run("gold 100\npress boosterFog\ntouch 80 0 38\ntouch-tag Castle 0\nwait 0.5");

        var order = new List<Widget>();
        game.World.Ui.CollectInDrawOrder(order);
        int popup = order.FindIndex(w => w.SceneObject.Name == "prefPlusBoosterText");
        int panel = order.FindIndex(w => w.SceneObject.Name == "CastlePanel");
        // FindIndex gives -1 for a widget that is absent, and a missing popup would then pass the
        // order check below.
        Assert.True(popup >= 0 && panel >= 0, "the popup and the city hall panel are both on screen");
        Assert.True(popup < panel, "the popup is drawn before, so under, the city hall panel");
    }

    [Fact]
    public void Winning_or_losing_with_a_booster_armed_disarms_it_and_hides_the_bar_until_the_next_recharge()
    {
        Field.Lay(game);
        game.Run("press boosterPoint");
        game.Component<Scenario>(SceneNames.ScriptObject).LoseGame();

        Assert.False(Bar.premPoint || Bar.premBooster);
        Assert.DoesNotContain(Buttons, Visible);
        Assert.False(Visible("ImageBoosterScreen"));
        // This outlasts every recharge, so the buttons stay hidden because the level is over, not
        // because time is short.
        game.Wait(Field.LongestRecharge + 4f);
        Assert.DoesNotContain(Buttons, Visible);
    }

    /// <summary>Loses the level and starts level 1 again from the map, without its waves, so no recharge outlasts it.</summary>
    private void PlayLevel1Again()
    {
        game.Component<Scenario>(SceneNames.ScriptObject).LoseGame();
        // The script ends on the press that starts the level, with no wait after it, so callers
        // can time recharges from their next line.
        game.Run("wait 3\npress RestartScenario\nwait 1\npress Level1");
        game.Component<WaveCreate>(SceneNames.ScriptObject).StopCreateUnit();
    }

    /// <summary>
    /// An object under an inactive parent counts as hidden, and so does a name that no live object
    /// has.
    /// </summary>
    private bool Visible(string name) => game.World.Objects.Any(o => o.Name == name && o.Exists && o.ActiveInHierarchy);
}
