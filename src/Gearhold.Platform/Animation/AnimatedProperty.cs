namespace Gearhold.Platform;

/// <summary>The transform value an animation curve drives.</summary>
public enum AnimatedProperty
{
    LocalScale,
    LocalPosition,
    LocalEulerAngles,
}
