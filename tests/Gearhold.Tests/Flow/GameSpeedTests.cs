/*
 * Compares dumps of the game's state to show that speed and pause change the pace of a level and
 * not its outcome. The scripts press Tab to step the speed from 1x to 2x to 3x, Space to pause and
 * Escape for the exit panel. The dump's timeScale gives the speed in force, which can differ from
 * the one the player chose.
 */
using System.Text.Json.Nodes;

namespace Gearhold.Tests.Flow;

/// <summary>Fast-forward and the player's pause: they change how fast a level runs, never what happens in it.</summary>
public class GameSpeedTests
{
    private const string StartLevel = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\n";

    /// <summary>
    /// Dumps twice, once in mid-battle and once after the level is over, so a difference between
    /// runs shows up in either phase.
    /// </summary>
    private const string PlayLevel = "touch-tag Empty 0\npress buttonRifle\nwait 1.1\ntouch-tag Empty 0\npress buttonRifle\nwait 40\ndump\nwait 200\ndump\n";

    [Fact]
    public void A_level_played_at_three_times_the_speed_ends_as_at_one()
    {
        using var plain = new GameDriver();
        // Two frames where the other run takes the two key presses, so both build at the same moments.
        var atOne = plain.Run(StartLevel + "frames 2\n" + PlayLevel);
        using var fast = new GameDriver();
        var atThree = fast.Run(StartLevel + "key Tab\nkey Tab\n" + PlayLevel);

        Assert.Equal(3d, (double)atThree[0]["timeScale"]!);
        // Makes sure that the second dump really comes after a win; the loop then holds the fast
        // run to the same text.
        Assert.Equal("Victory!", (string)atOne[1]["texts"]!["victoryText"]!);
        for (int i = 0; i < atOne.Count; i++)
        {
            Assert.Equal(WithoutTimeScale(atOne[i]), WithoutTimeScale(atThree[i]));
        }
    }

    [Fact]
    public void A_pause_holds_the_battle_and_leaves_the_buttons_working()
    {
        using var driver = new GameDriver();
        driver.Run(StartLevel + "wait 6\nkey Space");
        var paused = driver.Dump();
        // The tower is bought during the pause, so it proves that the buttons work while the time
        // and the enemies stay put.
        driver.Run("wait 5\ntouch-tag Empty 0\npress buttonRifle");
        var later = driver.Dump();

        Assert.Equal(0d, (double)paused["timeScale"]!);
        Assert.Contains("pausedBanner", Visible(paused));
        Assert.Equal((double)paused["time"]!, (double)later["time"]!);
        Assert.Equal(paused["enemies"]!.ToJsonString(), later["enemies"]!.ToJsonString());
        Assert.Equal("Gun", (string)later["towers"]![0]!["tag"]!);

        driver.Run("key Space\nwait 1");
        // After a one-second wait the clock must have moved on by over 0.9, which leaves a little
        // room for frame rounding.
        Assert.True((double)driver.Dump()["time"]! > (double)later["time"]! + 0.9);
        Assert.DoesNotContain("pausedBanner", Visible(driver.Dump()));
    }

    /// <summary>
    /// The last case pauses before the exit panel opens, so closing the panel must leave the game
    /// paused instead of setting it running.
    /// </summary>
    [Theory]
    [InlineData("", 1d)]
    [InlineData("key Tab\n", 2d)]
    [InlineData("key Tab\nkey Space\n", 0d)]
    public void The_exit_panel_freezes_any_speed_and_return_brings_the_players_choice_back(string chosen, double afterReturn)
    {
        using var driver = new GameDriver();
        driver.Run(StartLevel + "wait 1\n" + chosen + "key Escape\nwait 1");
        Assert.Equal(0d, (double)driver.Dump()["timeScale"]!);

        driver.Run("press ReturnGame\nframes 1");
        Assert.Equal(afterReturn, (double)driver.Dump()["timeScale"]!);
    }

    [Fact]
    public void Off_a_level_the_game_runs_at_one_times_unpaused_and_keeps_the_chosen_speed_for_the_next()
    {
        using var driver = new GameDriver();
        driver.Run(StartLevel + "key Tab\nkey Tab\nkey Space\nwait 1");
        Assert.Equal(0d, (double)driver.Dump()["timeScale"]!);

        // Losing the level ends it under the pause: the end panel comes, and the game runs at 1x off the level.
        driver.Run("key Space\nwait 400\nexpect visible contains finPanel\npress RestartScenario\nwait 1\nkey Tab\nkey Space");
        var map = driver.Dump();
        // Tab and Space were pressed on the map just before, and neither may change the speed
        // there.
        Assert.Equal(1d, (double)map["timeScale"]!);
        Assert.DoesNotContain("buttonSpeed", Visible(map));

        driver.Run("press Level1\nwait 1");
        // The 3x chosen in the first level is back, and the Space pressed on the map has not left
        // the new level paused.
        Assert.Equal(3d, (double)driver.Dump()["timeScale"]!);
        Assert.Equal("3x", (string)driver.Dump()["texts"]!["buttonSpeedText"]!);
    }

    private static string WithoutTimeScale(JsonObject dump)
    {
        // Works on a copy because the removals below would otherwise alter the caller's dump. The
        // game time stays in, so the two runs must agree on that as well.
        var copy = (JsonObject)dump.DeepClone();
        // The speed button's own click and caption are all that may differ.
        copy.Remove("timeScale");
        copy.Remove("sounds");
        ((JsonObject)copy["texts"]!).Remove("buttonSpeedText");
        return copy.ToJsonString();
    }

    private static List<string> Visible(JsonObject dump) => dump["visible"]!.AsArray().Select(v => (string)v!).ToList();
}
