namespace Gearhold.Balance;

/// <summary>Builds nothing: the castle's own guns alone hold the level.</summary>
public sealed class NoneStrategy : BalanceStrategy
{
    public override string Name => NoneName;

    public override IEnumerable<int> PlayLevel(LevelSession level)
    {
        while (true)
        {
            yield return 50;
        }
    }
}
