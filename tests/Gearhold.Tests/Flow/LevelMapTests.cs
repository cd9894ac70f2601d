/*
 * Checks which levels the map makes usable, which one pulses, which gear icon each shows and what
 * a level button does. Most tests start from Continued, which stores preferences and then
 * continues the saved game, so the map is drawn from those values. Several then change the
 * progress, a stored value or the gold, call RayCastCanvas.StartScenario to refresh the map and
 * compare the outcome with what was there before.
 */
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>The level map: unlocking by progress, the attention pulse, the gear icons and the level buttons.</summary>
public class LevelMapTests
{
    [Fact]
    public void Before_any_game_every_level_is_locked_and_dark()
    {
        using var driver = new GameDriver();
        driver.Wait(1f);

        for (int n = 1; n <= 10; n++)
        {
            Assert.False(driver.Component<UiButton>("Level" + n).Interactable);
            Assert.Equal(LevelMapContent.ColorBlack, driver.Component<UiImage>("Level" + n).Color);
        }
        Assert.Equal(10, SaveGame.numberStage);
        // No level is the newest yet, so nothing may pulse.
        Assert.Empty(driver.Dump()["animations"]!.AsObject());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void Levels_up_to_the_progress_are_usable_and_only_the_newest_beckons(int progress)
    {
        using var driver = Continued(("numScene", progress));

        for (int n = 1; n <= 10; n++)
        {
            // With progress 4, levels 1 to 4 are usable in the normal colour and 5 to 10 are
            // locked and black.
            bool unlocked = n <= progress;
            Assert.Equal(unlocked, driver.Component<UiButton>("Level" + n).Interactable);
            Assert.Equal(unlocked ? LevelMapContent.ColorNormal : LevelMapContent.ColorBlack, driver.Component<UiImage>("Level" + n).Color);
        }
        var animations = driver.Dump()["animations"]!.AsObject();
        // The whole list is compared, so a second pulsing object fails the test as surely as a
        // missing one.
        Assert.Equal(new[] { "Level" + progress }, animations.Select(a => a.Key));
    }

    [Fact]
    public void A_level_that_is_no_longer_the_newest_stops_beckoning_at_its_resting_size()
    {
        using var driver = Continued(("numScene", 1));
        driver.Wait(0.5f);
        // Shows that the pulse had really moved the size away from 1; otherwise the same check
        // after the refresh would prove nothing.
        Assert.NotEqual(1f, driver.Component<Widget>("Level1").Transform.LocalScale.X);

        // Progress is raised directly and the map refreshed, which spares playing a level to its
        // end.
        MainScenario.progressGame = 2;
        driver.Game.Behaviour<RayCastCanvas>().StartScenario();
        driver.Wait(0.5f);

        Assert.False(driver.Component<ClipPlayer>("Level1").Enabled);
        // A clip switched off halfway would leave the button at an odd size, so the refresh has to
        // restore it.
        Assert.Equal(1f, driver.Component<Widget>("Level1").Transform.LocalScale.X);
        Assert.True(driver.Component<ClipPlayer>("Level2").IsPlaying);
    }

    /// <summary>
    /// Zero hides the icon and 1 to 3 pick a sprite. Any other value shown here, such as 4 or -1,
    /// still shows the icon but picks no sprite, so it keeps GearNone.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, "Gear1")]
    [InlineData(2, true, "Gear2")]
    [InlineData(3, true, "Gear3")]
    [InlineData(4, true, "GearNone")]
    [InlineData(-1, true, "GearNone")]
    public void A_level_shows_the_gears_stored_for_it(int stored, bool shown, string? sprite)
    {
        using var driver = Continued(("numScene", 5), ("Stage3", stored));

        var icon = driver.Component<UiImage>("Level3Gears");
        Assert.Equal(shown, icon.Enabled);
        if (shown)
        {
            Assert.Equal(sprite, icon.Sprite!.Name);
        }
        // Nothing was stored for level 2, which must look the same as a stored zero.
        Assert.False(driver.Component<UiImage>("Level2Gears").Enabled);
    }

    [Fact]
    public void A_stored_value_out_of_range_keeps_the_sprite_of_the_last_refresh()
    {
        using var driver = Continued(("numScene", 5), ("Stage3", 2));
        // The first refresh set Gear2 from the stored 2. The 4 selects no sprite, so the second
        // refresh leaves Gear2 in place and does not go back to GearNone.
        driver.World.Preferences.SetInt("Stage3", 4);
        driver.Game.Behaviour<RayCastCanvas>().StartScenario();

        Assert.Equal("Gear2", driver.Component<UiImage>("Level3Gears").Sprite!.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void A_level_button_hides_the_map_and_lays_the_levels_ground(int level)
    {
        // Progress 10 unlocks all ten levels, so each button under test can be pressed.
        using var driver = Continued(("numScene", 10));
        var dump = driver.Run($"press Level{level}\ndump")[0];

        Assert.Equal(level, (int)dump["level"]!);
        var visible = SavedGameTests.Names(dump["visible"]);
        Assert.DoesNotContain("Map", visible);
        Assert.DoesNotContain("dropDiificult", visible);
        var ground = driver.Component<MeshRenderer>(TerrainContent.TerrainName);
        Assert.Equal("Map/Map" + level, ground.Material.Name);
        // The ground must use the very material the resources hand out, not another one of the
        // same name.
        Assert.Same(driver.World.Resources.Load<Material>("Map/Map" + level), ground.Material);
    }

    [Fact]
    public void Each_level_has_a_ground_of_its_own()
    {
        using var driver = new GameDriver();
        var materials = Enumerable.Range(1, 10).Select(n => driver.World.Resources.Load<Material>("Map/Map" + n)).ToList();

        Assert.All(materials, Assert.NotNull);
        Assert.Equal(10, materials.Select(m => m!.Color).Distinct().Count());
        Assert.Equal(10, materials.Select(m => m!.Ground).Distinct().Count());
    }

    [Fact]
    public void Each_refresh_empties_the_purse_but_leaves_the_figure_on_screen()
    {
        using var driver = Continued(("numScene", 1));
        // Gold goes in through AddGold so that the figure on screen becomes 150; the refresh then
        // clears the sum without writing the text again.
        driver.Game.Behaviour<MainScenario>().AddGold(150);
        driver.Game.Behaviour<RayCastCanvas>().StartScenario();

        Assert.Equal(0, MainScenario.currentSum);
        Assert.Equal("150", driver.Component<UiText>("goldText").Text);
    }

    /// <summary>A game continued from a saved game holding <paramref name="stored"/>, on the refreshed map.</summary>
    private static GameDriver Continued(params (string Key, int Value)[] stored)
    {
        // The values are stored before the first command runs, so the continue button finds them.
        // The caller owns the driver and must dispose it.
        var driver = new GameDriver();
        foreach (var (key, value) in stored)
        {
            driver.World.Preferences.SetInt(key, value);
        }
        driver.Run("wait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 0.1");
        return driver;
    }
}
