/*
 * Works the exit panel by its buttons and by Escape, and reads the clock's scale and the dumped
 * state. The panel shows at once but the clock stops only about 0.6 s later, so tests return both
 * before and after that moment. Script waits go on while the game is frozen, which lets a test
 * wait and find nothing moved.
 */
using Gearhold.Content;

namespace Gearhold.Tests.Flow;

/// <summary>The exit panel, its freeze 0.6 s after opening, and the way back.</summary>
public class PauseExitTests
{
    /// <summary>
    /// The two waits lie just either side of 0.6 s: still running at 0.58, frozen at 0.62.
    /// </summary>
    [Theory]
    [InlineData(0.58f, 1f)]
    [InlineData(0.62f, 0f)]
    public void The_exit_panel_freezes_the_game_six_tenths_of_a_second_after_it_opens(float after, float scale)
    {
        using var driver = new GameDriver();
        // The invariant culture keeps the decimal point, whatever the machine's locale writes.
        driver.Run($"wait 1\npress ButtonExit\nwait {after.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

        Assert.Equal(scale, driver.World.Clock.Scale);
        Assert.True(driver.Component<Gearhold.Platform.Widget>(ExitPanelContent.PanelName).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Two cases return before the freeze is due. The final wait of 2 s runs past that moment, so a
    /// scale of 1 shows the pending freeze was called off.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.59f)]
    [InlineData(2f)]
    public void Return_unfreezes_and_hides_both_panels_also_before_the_freeze_came(float before)
    {
        using var driver = new GameDriver();
        driver.Run($"wait 1\npress ButtonExit\nwait {before.ToString(System.Globalization.CultureInfo.InvariantCulture)}\npress ReturnGame\nwait 2");

        Assert.Equal(1f, driver.World.Clock.Scale);
        var visible = Visible(driver);
        Assert.DoesNotContain(ExitPanelContent.PanelName, visible);
        Assert.DoesNotContain("grayPanel", visible);
    }

    [Fact]
    public void A_frozen_battle_resumes_where_it_stopped()
    {
        using var driver = new GameDriver();
        // Ten seconds bring enemies onto the road, and the last second outlasts the 0.6 s delay,
        // so the first dump is taken frozen.
        driver.Run("wait 1\npress NewGameButton\nwait 1\npress Level1\nwait 10\npress ButtonExit\nwait 1");
        var frozen = driver.Dump();
        driver.Run("wait 5");
        var still = driver.Dump();
        driver.Run("press ReturnGame\nwait 0.02");
        var resumed = driver.Dump();

        Assert.Equal(frozen["time"]!.ToJsonString(), still["time"]!.ToJsonString());
        Assert.Equal(frozen["enemies"]!.ToJsonString(), still["enemies"]!.ToJsonString());
        Assert.True((double)resumed["time"]! > (double)frozen["time"]!);
        Assert.NotEqual(frozen["enemies"]!.ToJsonString(), resumed["enemies"]!.ToJsonString());
    }

    [Fact]
    public void Escape_opens_the_panel_on_the_title_screen_and_closes_it_again()
    {
        using var driver = new GameDriver();
        driver.Run("wait 1\nkey Escape");
        Assert.Contains(ExitPanelContent.PanelName, Visible(driver));

        // The freeze has come by now, so the second Escape must restart the clock as well as hide
        // the panel.
        driver.Run("wait 1\nkey Escape");
        Assert.DoesNotContain(ExitPanelContent.PanelName, Visible(driver));
        Assert.Equal(1f, driver.World.Clock.Scale);
    }

    [Fact]
    public void Return_over_an_end_panel_keeps_it_dimmed()
    {
        using var driver = new GameDriver();
        driver.Wait(1f);
        driver.Game.Behaviour<GrayPanel>().LoseGame();
        // Return normally hides the grey panel, but here the end panel still needs it behind it.
        driver.Run("wait 3\ntry-press closeAdvert\npress ButtonExit\nwait 1\npress ReturnGame");

        var visible = Visible(driver);
        Assert.Contains("grayPanel", visible);
        Assert.Contains("finPanel", visible);
    }

    [Fact]
    public void Quit_ends_the_run_and_keeps_the_save_as_it_was()
    {
        using var driver = new GameDriver();
        driver.Run("wait 1\npress NewGameButton\nwait 1\nselect dropDiificult 2\npress ButtonExit\npress ExitGameButton\nwait 5");

        Assert.True(driver.World.QuitRequested);
        // A second game on the same folder reads what really reached the disk, not what the first
        // held in memory.
        using var next = new GameDriver(dataDirectory: driver.DataDirectory);
        Assert.Equal(2f, next.World.Preferences.GetFloat("difficulty"));
        Assert.Equal(1, next.World.Preferences.GetInt("numScene"));
    }

    private static List<string> Visible(GameDriver driver) =>
        driver.Dump()["visible"]!.AsArray().Select(n => (string)n!).ToList();
}
