using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Defences;

/// <summary>Lays out a level's battlefield without its waves, builds towers through the menus and sets enemies where a test wants them.</summary>
public static class Defence
{
    /// <summary>Level 1 chosen from the map after New Game: its path, spots and castle, with no wave released.</summary>
    public static void Lay(GameDriver game, bool castleFires = false)
    {
        game.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 0.1\npress Level1");
        if (!castleFires)
        {
            Castle(game).CancelCall(nameof(Gearhold.Castle.DelayData));
        }
        if (game.World.FindAllWithTag("Empty").Count == 0)
        {
            game.Component<CreateWay>(SceneNames.ScriptObject).PointMap(1);
        }
        game.Component<WaveCreate>(SceneNames.ScriptObject).StopCreateUnit();
    }

    public static Castle Castle(GameDriver game) => game.World.Find("Castle")!.RequireComponent<Castle>();

    /// <summary>Touches spot <paramref name="spot"/> and presses a build button, with just the gold it costs.</summary>
    public static SceneObject Build(GameDriver game, string button, int price, int spot = 0)
    {
        game.Run($"gold {price}\ntouch-tag Empty {spot}\npress {button}\nwait 1.1");
        return game.World.Objects.Last(o => o.GetComponent<UpgradableTower>() is not null);
    }

    /// <summary>Buys the tower's next upgrades through its panel, each with just the gold it costs.</summary>
    public static void Upgrade(GameDriver game, SceneObject tower, int levels)
    {
        int index = game.World.FindAllWithTag(tower.Tag).IndexOf(tower);
        for (int i = 0; i < levels; i++)
        {
            int step = tower.RequireComponent<UpgradableTower>().levelTower + 1;
            game.Run($"gold 100000\ntouch-tag {tower.Tag} {index}\npress button_{step}\nwait 1.1");
            Assert.Equal(step, tower.RequireComponent<UpgradableTower>().levelTower);
        }
    }

    /// <summary>A level-1 enemy that stands still at <paramref name="position"/> with <paramref name="health"/>.</summary>
    public static EnemyMove Enemy(GameDriver game, Vector3 position, float health = 1_000_000f, int price = 5)
    {
        var spawner = game.Component<CreateEnemy>(SceneNames.ScriptObject);
        var enemy = game.World.Instantiate(spawner.prefEnemy1, position, Quaternion.Identity);
        enemy.Layer = GameLayers.Enemy;
        var move = enemy.RequireComponent<EnemyMove>();
        move.DataUnit(health, 0f, price, 1, position.Y);
        return move;
    }

    public static float Damage(EnemyMove enemy) => enemy.vitalityAll - enemy.vitality;

    /// <summary>
    /// Lets time pass until the enemy has been hit <paramref name="count"/> times: when, and how hard. A tower
    /// that stops hitting fails the test after <paramref name="seconds"/> of game time instead of hanging the suite.
    /// </summary>
    public static List<(double At, float Damage)> Hits(GameDriver game, EnemyMove enemy, int count, float seconds)
    {
        var hits = new List<(double At, float Damage)>();
        float health = enemy.vitality;
        double deadline = game.World.Clock.Time + seconds;
        while (hits.Count < count)
        {
            Assert.True(game.World.Clock.Time < deadline, $"{hits.Count} of {count} hits after {seconds} s");
            game.Frames(1);
            if (enemy.vitality != health)
            {
                hits.Add((game.World.Clock.Time, health - enemy.vitality));
                health = enemy.vitality;
            }
        }
        return hits;
    }
}
