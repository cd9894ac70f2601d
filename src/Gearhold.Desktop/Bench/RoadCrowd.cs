using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// A fixed number of live enemies of every level spread along a level's whole road: each one that dies or
/// reaches the castle is replaced at once by a new one on a random stretch of it, so the crowd keeps its size.
/// The waves are stopped and the castle takes the hits without the level ending, as in <see cref="HeldCrowd"/>.
/// </summary>
public sealed class RoadCrowd
{
    private readonly EnemyMove?[] enemies;
    private readonly bool[] placeOnStart;
    private readonly GameRandom placement;
    private readonly CreateEnemy spawner;
    private readonly Vector3[] road;

    /// <param name="placement">Where along the road newcomers go; the caller may draw from it too.</param>
    public RoadCrowd(Game game, int count, GameRandom placement)
    {
        this.placement = placement;
        HeldCrowd.StopWaves(game);
        spawner = game.Behaviour<CreateEnemy>();
        road = game.Behaviour<CreateWay>().mapPoint;
        enemies = new EnemyMove?[count];
        placeOnStart = new bool[count];
        Refill();
    }

    public int Count => enemies.Length;

    /// <summary>The enemies of the crowd, each slot refilled as its enemy goes.</summary>
    public IReadOnlyList<EnemyMove?> Enemies => enemies;

    /// <summary>Enemies made so far, the first crowd included.</summary>
    public int Made { get; private set; }

    /// <summary>Makes a new enemy, at the gate, in place of each one that has died or arrived (call before a step).</summary>
    public void Refill()
    {
        for (int i = 0; i < enemies.Length; i++)
        {
            if (enemies[i] is { aliveUnit: true, Exists: true })
            {
                continue;
            }
            CreateEnemy.currentLevel = 1 + (Made % EnemyKinds.All.Count);
            spawner.DataEnemyCreate();
            Made++;
            enemies[i] = spawner.lastCreated!.RequireComponent<EnemyMove>();
            placeOnStart[i] = true;
        }
    }

    /// <summary>Newcomers start at the gate; once their start hook has run they are moved to a random stretch of road (call after a step).</summary>
    public void PlaceNewcomers()
    {
        for (int i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i];
            if (!placeOnStart[i] || enemy is not { aliveUnit: true, Exists: true } || enemy.curNumPoint == 0)
            {
                continue;
            }
            placeOnStart[i] = false;
            int segment = placement.Range(0, road.Length - 2);
            var at = Vector3.Lerp(road[segment], road[segment + 1], placement.Range(0f, 1f));
            enemy.Transform.Position = new Vector3(at.X, enemy.flightAltitude, at.Z);
            enemy.curNumPoint = segment + 1;
            enemy.QueryPositionTarget();
        }
    }

    /// <summary>Live enemies for which <paramref name="counted"/> holds of their position.</summary>
    public int CountWhere(Func<Vector3, bool> counted)
    {
        int count = 0;
        foreach (var enemy in enemies)
        {
            if (enemy is { aliveUnit: true, Exists: true } && counted(enemy.Transform.Position))
            {
                count++;
            }
        }
        return count;
    }
}
