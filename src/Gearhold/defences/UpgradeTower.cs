using Gearhold.Platform;

namespace Gearhold;

/// <summary>Tower balancing values and the tower upgrade panel.</summary>
public sealed class UpgradeTower : Behaviour
{
    /// <summary>City hall level, 1 upward.</summary>
    public static int levelCastle;

    /// <summary>Gears owned.</summary>
    public static int numGear;
}
