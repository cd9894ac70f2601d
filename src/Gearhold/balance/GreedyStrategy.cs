using System.Numerics;

namespace Gearhold.Balance;

/// <summary>
/// A new player's plain plan: a tower on every spot, nearest the road first, each the dearest the gold
/// pays for while the other empty spots still get one; then the next upgrade of the least upgraded
/// tower whenever the gold covers it. Prices are learnt from the menus, as a player reads them. The
/// other plain players change only what they pick and in what order.
/// </summary>
public class GreedyStrategy : BalanceStrategy, ITowerChoices
{
    public override string Name => GreedyName;

    public virtual bool UpgradesBeforeEverySpotIsBuilt => true;

    public override IEnumerable<int> PlayLevel(LevelSession level)
    {
        var builder = new GreedyBuilder(level, this);
        while (true)
        {
            foreach (int frames in BeforeBuilding(level))
            {
                yield return frames;
            }
            foreach (int frames in builder.NextPurchase())
            {
                yield return frames;
            }
        }
    }

    /// <summary>Nearest the road first: the towers there cover the most of it.</summary>
    public virtual float Rank(LevelSession level, Vector3 position) => RoadGeometry.Distance(position, level.Road);

    public virtual TowerOffer Choose(IReadOnlyList<TowerOffer> offers, int gold, int otherSpots)
    {
        var cheapest = Cheapest(offers);
        // Gold is kept back for the cheapest tower on every other empty spot: cover the road first.
        long spare = gold - ((long)cheapest.Price * otherSpots);
        return offers.FirstOrDefault(o => o.Price <= spare) ?? cheapest;
    }

    /// <summary>The cheapest of the offers, the dearest-first order deciding among equals.</summary>
    protected static TowerOffer Cheapest(IReadOnlyList<TowerOffer> offers) => offers.MinBy(o => o.Price)!;

    /// <summary>What a stronger strategy does before each purchase it considers.</summary>
    protected virtual IEnumerable<int> BeforeBuilding(LevelSession level) => Array.Empty<int>();
}
