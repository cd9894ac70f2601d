/*
 * Follows the interstitial from a level's start to its end with a fresh driver in each test. The
 * scripts start level 1 and wait a chosen time, then LoseGame ends the level directly, so that the
 * wait alone decides whether an advert is ready. ShownCount and IsShowing tell whether the card
 * came up.
 */
namespace Gearhold.Tests.Flow;

/// <summary>The interstitial between levels, loaded at a level start and shown at its end only when ready.</summary>
public class AdvertTests
{
    [Fact]
    public void The_interstitial_is_made_for_the_build_advert_unit_and_holds_nothing_before_a_level()
    {
        using var driver = new GameDriver();
        driver.Wait(1f);
        var adverts = driver.Game.Behaviour<aDmoB>();

        Assert.Equal(AdvertSettings.DefaultAdUnitId, adverts.interstitial!.AdUnitId);
        Assert.False(adverts.interstitial.IsLoaded);
        // Ending a game with nothing loaded must pass quietly and show no card.
        adverts.GameOver();
        Assert.Equal(0, driver.World.Adverts!.ShownCount);
    }

    /// <summary>
    /// Loading takes about three seconds from the level's start, so the cases fall 0.1 seconds
    /// either side of it.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void A_level_end_shows_the_card_only_once_its_advert_has_loaded(float seconds, bool shown)
    {
        using var driver = new GameDriver();
        driver.Run($"wait 1\npress NewGameButton\nwait 1\npress Level1\nwait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        driver.Game.Behaviour<GrayPanel>().LoseGame();

        Assert.Equal(shown ? 1 : 0, driver.World.Adverts!.ShownCount);
        Assert.Equal(shown, driver.World.Adverts.IsShowing);
    }

    [Fact]
    public void The_card_blocks_the_battlefield_until_it_is_closed()
    {
        using var driver = new GameDriver();
        // Four seconds is past the loading time, so the card is certain to be up when the level is
        // lost.
        driver.Run("wait 1\npress NewGameButton\nwait 1\npress Level1\nwait 4");
        driver.Game.Behaviour<GrayPanel>().LoseGame();
        var middle = new System.Numerics.Vector2(100f, 100f);

        // The hit test returns the widget that would take a touch at this point, so finding the
        // card there means nothing beneath it gets the touch.
        Assert.Equal("advertCard", driver.World.Ui.HitTest(middle)!.SceneObject.Name);
        driver.Run("press closeAdvert\nwait 0.1");
        Assert.False(driver.World.Adverts!.IsShowing);
    }

    [Fact]
    public void Without_adverts_nothing_loads_or_shows()
    {
        using var driver = new GameDriver(adverts: false);
        // Ten seconds is over three times the usual loading time, so a late load cannot explain
        // the empty result.
        driver.Run("wait 1\npress NewGameButton\nwait 1\npress Level1\nwait 10");
        driver.Game.Behaviour<GrayPanel>().LoseGame();

        Assert.False(driver.Game.Behaviour<aDmoB>().interstitial!.IsLoaded);
        Assert.Equal(0, driver.World.Adverts!.ShownCount);
    }
}
