/*
 * Runs level 1 with its waves on, to see that defences bought at the start really kill and that
 * the gold adds up. Each test starts the level and buys by menu script, then hands over to Play,
 * which steps the game frame by frame, checks the purse at each step and returns the kills with
 * their positions. The tests then use distances from the towers and the castle to tell whose kills
 * they were.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Defences;

/// <summary>Level 1 on "Normal" played through the menus, with defences bought at its start.</summary>
public sealed class LevelRunTests : IDisposable
{
    private readonly GameDriver game = new(seed: 21);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_rifles_and_the_castle_destroy_enemies_and_every_kill_pays_the_enemys_price()
    {
        game.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 0.1\npress Level1\nwait 0.1");
        Assert.Equal(1f, MenuScript.difficulty);
        // A built-on spot loses its "Empty" tag, so index 0 names the next free spot the second
        // time.
        game.Run("touch-tag Empty 0\npress buttonRifle\nwait 1.1\ntouch-tag Empty 0\npress buttonRifle\nwait 1.1");
        var rifles = game.World.FindAllWithTag("Gun").Select(t => t.Transform.Position).ToList();
        Assert.Equal(2, rifles.Count);
        Assert.Equal(BattlefieldContent.StartGold[0] - (2 * TowerKinds.Rifle.Price), MainScenario.currentSum);
        var castle = Defence.Castle(game).Transform.Position;

        var kills = Play(200f);

        // A kill within 40 units of a rifle but more than 30 from the castle is put down to a
        // rifle; the next line asks for the reverse, so both defences must have scored on their
        // own.
        Assert.Contains(kills, k => rifles.Any(r => Vector3.Distance(r, k.Where) <= 40f) && Vector3.Distance(castle, k.Where) > 30f);
        Assert.Contains(kills, k => Vector3.Distance(castle, k.Where) <= 30f && rifles.All(r => Vector3.Distance(r, k.Where) > 40f));
    }

    [Fact]
    public void A_barracks_tank_drives_to_the_enemies_and_destroys_them()
    {
        game.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 0.1\npress Level1\nwait 0.1\ntouch-tag Empty 0\npress buttonBarrack\nwait 0.1");
        var tank = game.World.Objects.Single(o => o.GetComponent<TankMove>() is not null);
        var castle = Defence.Castle(game).Transform.Position;
        var start = tank.Transform.Position;

        var kills = Play(45f);

        Assert.True(Vector3.Distance(start, tank.Transform.Position) > 10f, "the tank stayed where it was made");
        Assert.Contains(kills, k => Vector3.Distance(castle, k.Where) > 30f);
    }

    /// <summary>
    /// Lets the level run, checking at every step that the purse rises by exactly the prices of the enemies
    /// destroyed in it; the kills, with where they happened.
    /// </summary>
    private List<(EnemyMove Enemy, Vector3 Where)> Play(float seconds)
    {
        var kills = new List<(EnemyMove Enemy, Vector3 Where)>();
        var alive = new HashSet<EnemyMove>();
        for (int frame = 0; frame < seconds / GameClock.FixedDelta; frame++)
        {
            // Gold and living enemies are noted before the step, so that the step's deaths can be
            // matched with the change in the purse.
            int gold = MainScenario.currentSum;
            alive.UnionWith(Battlefield.Battle.Enemies(game).Where(e => e.aliveUnit));
            game.Frames(1);
            // Copied to a list because the loop below removes these enemies from the set it was
            // drawn from.
            var dead = alive.Where(e => !e.aliveUnit && e.Exists).ToList();
            Assert.Equal(gold + dead.Sum(e => e.priceUnit), MainScenario.currentSum);
            foreach (var enemy in dead)
            {
                kills.Add((enemy, enemy.Transform.Position));
                alive.Remove(enemy);
            }
            // Enemies that left the world without being caught as dead are forgotten here; they
            // add nothing to the expected gold.
            alive.RemoveWhere(e => !e.Exists);
        }
        return kills;
    }
}
