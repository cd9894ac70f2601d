using Gearhold.Desktop.Bench;
using Gearhold.Desktop.Bridge;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Bench;

/// <summary>
/// The window bench's battle, held at the crowd its script built: however many enemies die or reach the
/// castle meanwhile, the same number of each level is on the road, the waves send no more and the castle stands.
/// </summary>
public class HeldCrowdTests
{
    [Fact]
    public void A_held_battle_keeps_its_crowd_of_each_level_and_its_castle_while_enemies_die_and_arrive()
    {
        using var driver = new GameDriver(seed: 1);
        driver.Run(File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("src"), "Gearhold.Desktop", FrameBench.DefaultScriptName)));
        var before = AliveByLevel(driver);
        var crowd = new HeldCrowd(driver.Game);
        for (int frame = 0; frame < 6000; frame++)
        {
            crowd.Refill();
            driver.Frames(1);
        }
        crowd.Refill();

        Assert.Equal(before.Values.Sum(), crowd.Count);
        Assert.True(crowd.Replaced > crowd.Count / 2, $"only {crowd.Replaced} enemies were replaced in two minutes");
        Assert.Equal(before, AliveByLevel(driver));
        Assert.Equal(10, (int)driver.Dump()["level"]!);
    }

    private static SortedDictionary<int, int> AliveByLevel(GameDriver driver)
    {
        var byLevel = new SortedDictionary<int, int>();
        foreach (var o in driver.World.FindAllWithTag(Tags.Enemy))
        {
            if (o.GetComponent<EnemyMove>() is { aliveUnit: true } enemy)
            {
                byLevel[enemy.levelEnemy] = byLevel.GetValueOrDefault(enemy.levelEnemy) + 1;
            }
        }
        return byLevel;
    }
}
