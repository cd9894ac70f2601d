namespace Gearhold.Balance;

/// <summary>
/// How a balance player plays. A strategy acts only as a player can, through the hands of its session
/// (buttons and touches); it may look at whatever the screen shows. Its plays are sequences of waits, in
/// frames, between actions.
/// </summary>
public abstract class BalanceStrategy
{
    public const string NoneName = "none";
    public const string GreedyName = "greedy";
    public const string FullName = "full";
    public const string NewcomerName = "newcomer";
    public const string RiflesName = "rifles";
    public const string SplashName = "splash";

    public static readonly string[] Names = { NoneName, GreedyName, FullName, NewcomerName, RiflesName, SplashName };

    public abstract string Name { get; }

    /// <summary>Whether gears and castle levels carry from level to level, so a run plays its levels from level 1 on.</summary>
    public virtual bool PlaysCampaign => false;

    /// <summary>What the player does on the level map before picking <paramref name="next"/>'s level.</summary>
    public virtual IEnumerable<int> OnMap(LevelSession next) => Array.Empty<int>();

    /// <summary>What the player does through a level; the runner stops asking once the level has ended.</summary>
    public abstract IEnumerable<int> PlayLevel(LevelSession level);

    public static BalanceStrategy Create(string name) => name switch
    {
        NoneName => new NoneStrategy(),
        GreedyName => new GreedyStrategy(),
        FullName => new FullStrategy(),
        NewcomerName => new NewcomerStrategy(),
        RiflesName => new RiflesStrategy(),
        SplashName => new SplashStrategy(),
        _ => throw new ArgumentException($"unknown strategy '{name}' (use {string.Join(", ", Names)})"),
    };
}
