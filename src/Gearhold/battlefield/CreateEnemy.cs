using Gearhold.Platform;

namespace Gearhold;

/// <summary>The enemy spawner and the victory check.</summary>
public sealed class CreateEnemy : Behaviour
{
    /// <summary>The last wave has been released and the victory check is running.</summary>
    public static bool premCount;

    /// <summary>Level of the enemy about to be created.</summary>
    public static int currentLevel;
}
