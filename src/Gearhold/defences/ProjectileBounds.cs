using System.Numerics;

namespace Gearhold;

/// <summary>
/// A shell fired upward never comes down to the ground, and a rocket whose target vanished sinks for ever:
/// one that has not exploded within <see cref="MaxFlightSeconds"/>, or has sunk below <see cref="LostDepth"/>,
/// is removed without exploding.
/// </summary>
public static class ProjectileBounds
{
    public const float MaxFlightSeconds = 10f;

    public const float LostDepth = -20f;

    public static bool IsLost(Vector3 position, double launchedAt, double now) =>
        position.Y < LostDepth || now - launchedAt > MaxFlightSeconds;
}
