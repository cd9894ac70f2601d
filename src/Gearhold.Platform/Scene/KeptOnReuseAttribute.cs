namespace Gearhold.Platform;

/// <summary>
/// A component field that keeps its value when a retired instance is used again, instead of going back to
/// its value as built: buffers grown in an earlier life, bookkeeping the engine resets itself, and
/// collaborators that live as long as the world, found once by a look-up that walks the scene.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute
{
}
