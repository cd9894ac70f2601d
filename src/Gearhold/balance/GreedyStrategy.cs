namespace Gearhold.Balance;

/// <summary>
/// A new player's plain plan: a tower on every spot, nearest the road first, each the dearest the gold
/// pays for while the other empty spots still get one; then the next upgrade of the least upgraded
/// tower whenever the gold covers it. Prices are learnt from the menus, as a player reads them.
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
