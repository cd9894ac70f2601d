using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// Holds a battle's crowd at the size it has reached: the waves stop, the castle no longer falls, and every
/// enemy that dies or reaches the castle is followed at once by a new one of its level from the gate. A level's
/// waves swell until they overrun the castle, so its battle never settles; held, the same crowd fights on,
/// and once its pools hold it a frame of it costs what a frame of that battle costs, no more.
/// </summary>
public sealed class HeldCrowd
{
    private readonly CreateEnemy spawner;
    private readonly EnemyMove[] enemies;
    private readonly int[] levels;

    public HeldCrowd(Game game)
    {
        var tagged = new List<SceneObject>();
        game.World.FindAllWithTag(Tags.Enemy, tagged);
        enemies = tagged.Select(o => o.GetComponent<EnemyMove>()).OfType<EnemyMove>().Where(e => e.aliveUnit).ToArray();
        levels = enemies.Select(e => e.levelEnemy).ToArray();
        spawner = game.Behaviour<CreateEnemy>();
        if (enemies.Length > 0)
        {
            StopWaves(game);
        }
    }

    /// <summary>No more waves, and the castle no longer falls: the battle goes on with the crowd it is given.</summary>
    public static void StopWaves(Game game)
    {
        game.Behaviour<WaveCreate>().StopCreateUnit();
        // As if the loss had been handled already: the battle goes on whatever reaches the castle.
        game.Behaviour<Scenario>().premLose = true;
    }

    /// <summary>Enemies held.</summary>
    public int Count => enemies.Length;

    /// <summary>Enemies sent from the gate in place of the fallen and the arrived.</summary>
    public int Replaced { get; private set; }

    /// <summary>Sends a new enemy from the gate for each one that has died or arrived since the last call.</summary>
    public void Refill()
    {
        for (int i = 0; i < enemies.Length; i++)
        {
            if (enemies[i] is { aliveUnit: true, Exists: true })
            {
                continue;
            }
            CreateEnemy.currentLevel = levels[i];
            spawner.DataEnemyCreate();
            enemies[i] = spawner.lastCreated!.RequireComponent<EnemyMove>();
            Replaced++;
        }
    }
}
