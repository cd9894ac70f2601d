using System.Numerics;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Balance;

/// <summary>Where the enemies bunch up on the screen: what a player aims a booster or the aircraft at.</summary>
public static class EnemyGroups
{
    /// <summary>Enemies within this many units of one another count as one group.</summary>
    public const float GroupRadius = 15f;

    /// <summary>
    /// The live enemy a touch can reach with the most live enemies around it, the one nearest
    /// <paramref name="castle"/> among equals, leaving out those within <paramref name="keepAway"/> units of
    /// <paramref name="from"/>; null when there is none.
    /// </summary>
    public static EnemyMove? Densest(World world, PlayerHands hands, Vector3 castle, Vector3 from = default, float keepAway = 0f)
    {
        var alive = new List<EnemyMove>();
        foreach (var o in world.FindAllWithTag(Tags.Enemy))
        {
            // Only an enemy a touch would reach: not one behind the castle, a tower or a widget.
            if (o.Layer == GameLayers.Enemy && o.GetComponent<EnemyMove>() is { aliveUnit: true } enemy
                && Vector3.Distance(o.Transform.Position, from) > keepAway
                && hands.TagUnder(PlayerHands.AimOf(o)) == Tags.Enemy
                && hands.ScreenPointOf(PlayerHands.AimOf(o)) is { } screen && world.Ui.HitTest(screen) is null)
            {
                alive.Add(enemy);
            }
        }
        return alive
            .OrderByDescending(e => alive.Count(o => Vector3.Distance(o.Transform.Position, e.Transform.Position) <= GroupRadius))
            .ThenBy(e => Vector3.Distance(e.Transform.Position, castle))
            .FirstOrDefault();
    }
}
