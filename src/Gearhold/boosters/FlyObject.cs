using Gearhold.Platform;

namespace Gearhold;

/// <summary>The support aircraft.</summary>
public sealed class FlyObject : Behaviour
{
    /// <summary>0 parked to 8 landing.</summary>
    public static int statusFly;
}
