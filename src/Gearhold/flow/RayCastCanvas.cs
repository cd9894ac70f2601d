using Gearhold.Platform;

namespace Gearhold;

/// <summary>The level map.</summary>
public sealed class RayCastCanvas : Behaviour
{
    /// <summary>Number of the level being played, 1 to 10.</summary>
    public static int currentScene;
}
