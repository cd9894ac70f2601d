using Gearhold.Platform;

namespace Gearhold;

/// <summary>The gold purse of the level being played.</summary>
public sealed class MainScenario : Behaviour
{
    /// <summary>Gold of the player in the current level.</summary>
    public static int currentSum;

    /// <summary>Highest unlocked level, 1 to 10.</summary>
    public static int progressGame;

    /// <summary>Every change of gold during a level goes through here.</summary>
    public void AddGold(int summa)
    {
        currentSum += summa;
    }
}
