namespace Gearhold.Balance;

/// <summary>
/// A player who trusts the towers that hit a whole bunch: on the next spot nearest the road, the dearest
/// of those (the cannon and the rocket) the gold pays for, else the cheapest tower to fill the spot; upgrades once
/// every spot has its tower.
/// </summary>
public sealed class SplashStrategy : GreedyStrategy
{
    /// <summary>The build menu's buttons of the towers whose shots hit all around where they land.</summary>
    private static readonly string[] SplashButtons = TowerKinds.All.Where(kind => kind.HitsArea).Select(kind => kind.ButtonName).ToArray();

    public override string Name => SplashName;

    public override bool UpgradesBeforeEverySpotIsBuilt => false;

    public override TowerOffer Choose(IReadOnlyList<TowerOffer> offers, int gold, int otherSpots) =>
        offers.Where(o => SplashButtons.Contains(o.Button) && o.Price <= gold).MaxBy(o => o.Price) ?? Cheapest(offers);
}
