using Gearhold.Balance;
using Gearhold.Content;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// Plays levels back to back in one game with the balance runner's full player (towers, upgrades, city
/// hall and booster levels, boosters and the aircraft): picks the difficulty on the map, plays the level
/// to its end panel, goes back to the map and closes an advert that came up.
/// </summary>
public sealed class SoakPlayer
{
    private readonly GameDriver driver;
    private readonly PlayerHands hands;
    private readonly BalanceStrategy strategy = BalanceStrategy.Create(BalanceStrategy.FullName);

    public SoakPlayer(GameDriver driver)
    {
        this.driver = driver;
        hands = new PlayerHands(driver.World);
    }

    public LevelResult PlayLevel(int level, int difficulty)
    {
        Assert.True(hands.Choose(MainMenuContent.DifficultyName, difficulty), "the difficulty cannot be chosen on the map");
        driver.Wait(0.2f);
        var result = BalanceRun.PlayLevel(driver.Game, hands, strategy, level, difficulty);
        hands.Press("closeAdvert");
        // The build menus close two seconds after the end.
        driver.Wait(3f);
        return result;
    }
}
