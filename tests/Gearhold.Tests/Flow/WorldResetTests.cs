using System.Numerics;
using Gearhold.Content;

namespace Gearhold.Tests.Flow;

/// <summary>
/// Many worlds are built one after another in one process (this suite, the balance runner, the soak):
/// each must start as the first did, whatever the one before it left behind.
/// </summary>
public sealed class WorldResetTests
{
    [Fact]
    public void A_new_world_starts_every_shared_value_afresh_after_a_level_was_played()
    {
        using (var first = new GameDriver())
        {
            Battlefield.Battle.StartLevel(first, 3, progress: 5, gears: 7);
            first.Wait(20f);
            Assert.Equal(3, RayCastCanvas.currentScene);
            Assert.NotEqual(0, MainScenario.currentSum);
            // Values the start hooks set, and values only play changes.
            UpgradeTower.levelCastle = 4;
            CreateEnemy.premCount = true;
            CreateEnemy.currentLevel = 5;
            CreateWay.targetPos = new Vector3(1f, 2f, 3f);
        }

        using var second = new GameDriver();

        // Before its first frame no start hook has run: everything is back at zero, false or the zero vector.
        Assert.Equal(0, RayCastCanvas.currentScene);
        Assert.Equal(0, MainScenario.currentSum);
        Assert.Equal(0, MainScenario.progressGame);
        Assert.Equal(0, UpgradeTower.levelCastle);
        Assert.Equal(0, UpgradeTower.numGear);
        Assert.Equal(0, UpgradeTower.priceRifle);
        Assert.False(CreateEnemy.premCount);
        Assert.Equal(0, CreateEnemy.currentLevel);
        Assert.Equal(Vector3.Zero, CreateWay.targetPos);
        Assert.Equal(0, CreateWay.numPoint);
        Assert.Equal(0, MenuScript.difficulty);
    }

    [Fact]
    public void An_array_one_world_changed_is_not_what_the_next_world_starts_from()
    {
        using (var first = new GameDriver())
        {
            var way = Battlefield.Battle.Script<CreateWay>(first);
            way.startGold[0] = 1;
            way.DustPosition[0] = new Vector3(9f, 9f, 9f);
        }

        using var second = new GameDriver();
        Battlefield.Battle.StartLevel(second, 1);

        Assert.Equal(BattlefieldContent.StartGold[0], MainScenario.currentSum);
        Assert.Equal(new Vector3(0f, 6f, 0f), Battlefield.Battle.Script<CreateWay>(second).DustPosition[0]);
    }
}
