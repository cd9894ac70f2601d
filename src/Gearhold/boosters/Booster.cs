using Gearhold.Platform;

namespace Gearhold;

/// <summary>The booster bar.</summary>
public sealed class Booster : Behaviour
{
    public static int currentFog;
    public static int currentFlash;
    public static int currentFrozen;
    public static int currentPoint;
    public static float DemagePoint;
    public static float demageFlash;
}
