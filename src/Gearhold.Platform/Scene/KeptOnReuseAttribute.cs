namespace Gearhold.Platform;

/// <summary>
/// A component field that keeps its value when a retired instance is used again, instead of going back to
/// its value as built: buffers grown in an earlier life, and bookkeeping the engine resets itself.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute
{
}
