using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>
/// The real game on level 1 with a crowd of enemies of every level driving the path, slowed so that
/// few reach the castle while it is measured; those that do are replaced, and their hits never end the level.
/// </summary>
public sealed class Battlefield
{
    private const float CrawlSpeed = 0.5f;

    private readonly List<SceneObject> onThePath = new();
    private readonly int enemies;
    private readonly CreateEnemy spawner;

    public Battlefield(int enemies)
    {
        this.enemies = enemies;
        Game = Game.Create(new GameOptions { Seed = 1, Adverts = false });
        for (int i = 0; i < 60; i++)
        {
            Game.World.RunFrame();
        }
        RayCastCanvas.currentScene = 1;
        var lives = Game.Behaviour<Scenario>();
        lives.StartLife();
        Game.Behaviour<WaveCreate>().StartWave();
        // As if the loss had been handled already: the run goes on whatever reaches the castle.
        lives.premLose = true;
        Game.Behaviour<WaveCreate>().StopCreateUnit();
        spawner = Game.Behaviour<CreateEnemy>();
        TopUp();
        Game.World.RunFrame();
    }

    public Game Game { get; }

    /// <summary>One frame of one fixed step; enemies that arrived are replaced first.</summary>
    public void Step()
    {
        Game.World.FindAllWithTag("Enemy", onThePath);
        if (onThePath.Count < enemies)
        {
            TopUp();
        }
        Game.World.RunFrame();
    }

    private void TopUp()
    {
        for (int n = Game.World.FindAllWithTag("Enemy").Count; n < enemies; n++)
        {
            CreateEnemy.currentLevel = 1 + (n % 5);
            spawner.DataEnemyCreate();
        }
        foreach (var enemy in Game.World.FindAllWithTag("Enemy"))
        {
            enemy.RequireComponent<EnemyMove>().speedMove = CrawlSpeed;
            enemy.RequireComponent<EnemyMove>().realSpeed = CrawlSpeed;
        }
    }
}
