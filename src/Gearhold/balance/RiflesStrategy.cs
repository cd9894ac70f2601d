namespace Gearhold.Balance;

/// <summary>
/// A player who has found the cheapest tower good enough: it on every spot, nearest the road first, then
/// the next upgrade of the least upgraded tower.
/// </summary>
public sealed class RiflesStrategy : GreedyStrategy
{
    public override string Name => RiflesName;

    public override bool UpgradesBeforeEverySpotIsBuilt => false;

    public override TowerOffer Choose(IReadOnlyList<TowerOffer> offers, int gold, int otherSpots) => Cheapest(offers);
}
