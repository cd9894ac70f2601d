namespace Gearhold.Tests.Reliability;

/// <summary>
/// Plays levels back to back in one game as a steady player would: picks the difficulty and the level
/// on the map, puts a rifle tower on the first empty spot whenever the purse allows, and goes back to
/// the map once the level is won or lost.
/// </summary>
public sealed class SoakPlayer
{
    private const float SecondsBetweenLooks = 1.2f;

    private readonly GameDriver driver;

    public SoakPlayer(GameDriver driver)
    {
        this.driver = driver;
    }

    /// <summary>Plays one level to its end and returns to the map; the end panel's title, or null when the level had not ended after <paramref name="maxSeconds"/>.</summary>
    public string? PlayLevel(int level, int difficulty, double maxSeconds)
    {
        driver.Run($"select dropDiificult {difficulty}\nwait 0.2\npress Level{level}\nwait 0.2");
        var outcome = driver.Game.Behaviour<GrayPanel>();
        var endPanel = outcome.grayPanel;
        double start = driver.World.Clock.Time;
        while (!endPanel.ActiveSelf)
        {
            if (driver.World.Clock.Time - start > maxSeconds)
            {
                return null;
            }
            if (MainScenario.currentSum >= UpgradeTower.priceRifle && driver.World.FindAllWithTag("Empty").Count > 0)
            {
                driver.Run($"touch-tag Empty 0\ntry-press buttonRifle\nwait {SecondsBetweenLooks}");
            }
            else
            {
                driver.Wait(SecondsBetweenLooks);
            }
        }
        // The gears of a victory appear one a second; the build menus close two seconds after the end.
        string title = outcome.victoryText.Text;
        driver.Run("wait 4\ntry-press closeAdvert\npress RestartScenario\nwait 3");
        return title;
    }
}
