namespace Gearhold.Balance;

/// <summary>
/// A new player's plain plan: build on the empty spot nearest the road the dearest tower the gold pays
/// for, and when nothing can be built, buy the next upgrade of the least upgraded tower once the gold
/// covers it. Prices are learnt from the menus, as a player reads them.
/// </summary>
public class GreedyStrategy : BalanceStrategy
{
    public override string Name => GreedyName;

    public override IEnumerable<int> PlayLevel(LevelSession level)
    {
        var builder = new GreedyBuilder(level);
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

    /// <summary>What a stronger strategy does before each purchase it considers.</summary>
    protected virtual IEnumerable<int> BeforeBuilding(LevelSession level) => Array.Empty<int>();
}
