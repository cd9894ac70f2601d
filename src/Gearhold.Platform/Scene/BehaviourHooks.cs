using System.Collections.Concurrent;
using System.Reflection;

namespace Gearhold.Platform;

/// <summary>
/// Which of the per-step hooks a kind of behaviour has written for itself, found once per type, so the
/// frame loop visits only the behaviours that do something in the fixed step or the frame update.
/// </summary>
internal static class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, (bool FixedStep, bool FrameUpdate)> Known = new();

    public static (bool FixedStep, bool FrameUpdate) Of(Type type) => Known.GetOrAdd(type, static t => (Overrides(t, nameof(Behaviour.FixedStep)), Overrides(t, nameof(Behaviour.FrameUpdate))));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
