using System.Numerics;

namespace Gearhold.Balance;

/// <summary>
/// A player new to the game: the first tower the build menu offers, on the spot nearest where the road
/// comes in, then the next nearest; upgrades only once every spot has its tower, and no boosters.
/// </summary>
public sealed class NewcomerStrategy : GreedyStrategy
{
    public override string Name => NewcomerName;

    public override bool UpgradesBeforeEverySpotIsBuilt => false;

    public override float Rank(LevelSession level, Vector3 position)
    {
        if (level.Road.Count == 0)
        {
            return 0f;
        }
        var start = level.Road[0];
        return Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(start.X, start.Z));
    }

    /// <summary>The leftmost button of the menu, whatever it costs: the menu is read as a page is.</summary>
    public override TowerOffer Choose(IReadOnlyList<TowerOffer> offers, int gold, int otherSpots) => offers.MinBy(o => o.Left)!;
}
