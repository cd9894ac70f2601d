using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Gearhold.Platform;

/// <summary>
/// Copies the instance fields of one component onto another of the same type, compiled once per type:
/// every field that can change after construction, except those marked <see cref="KeptOnReuseAttribute"/>.
/// Read-only fields are the same object in both anyway.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<Component, Component>> Copiers = new();
    private static readonly ConcurrentDictionary<Assembly, bool> Prepared = new();

    public static void Copy(Component from, Component to) => Copiers.GetOrAdd(from.GetType(), Compile)(from, to);

    /// <summary>
    /// Compiles the copiers of every kind of component loaded so far, at once: the first reused instance
    /// then pays for all of them, and a level that brings a new kind holds no more memory than the first.
    /// </summary>
    public static void PrepareAll(Type sample)
    {
        if (!Prepared.TryAdd(sample.Assembly, true))
        {
            return;
        }
        foreach (var type in sample.Assembly.GetTypes().Concat(typeof(Component).Assembly.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
            {
                Copiers.GetOrAdd(type, Compile);
            }
        }
    }

    /// <summary>
    /// One method per type, written out in IL: a field-by-field copy, which a first reuse needs for every kind
    /// of component at once and which an expression tree would take far longer to compile.
    /// </summary>
    private static Action<Component, Component> Compile(Type type)
    {
        var method = new DynamicMethod("CopyAsBuilt_" + type.Name, null, new[] { typeof(Component), typeof(Component) }, typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(KeptOnReuseAttribute)))
                {
                    continue;
                }
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
