using System.Linq.Expressions;
using System.Reflection;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The game's shared values are the static fields of its behaviours. They start at zero, false or the
/// zero vector with the process; a new world sets every one of them back, so many worlds can be built
/// one after another in one process (tests, balance runs).
/// </summary>
public static class SharedValues
{
    private static readonly FieldInfo[] Fields = typeof(SharedValues).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Behaviour)))
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.Name.Contains('<', StringComparison.Ordinal))
        .ToArray();

    // Made the first time values are kept aside: a typed getter and setter for each field, so a replay's values
    // go in and out every frame without a value boxed. Worlds that never keep values aside never build them.
    private static readonly Lazy<Func<SharedSlot>[]> SlotMakers = new(() => Fields.Select(MakerOf).ToArray());

    /// <summary>Every shared value as it stands, to be put back (or swapped in) while a world built beside the live one plays.</summary>
    public static SharedState Capture() => new(SlotMakers.Value.Select(make => make()).ToArray());

    public static void Restore(SharedState values) => values.Restore();

    public static void ResetAll()
    {
        foreach (var field in Fields)
        {
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }

    private static Func<SharedSlot> MakerOf(FieldInfo field) =>
        (Func<SharedSlot>)typeof(SharedValues).GetMethod(nameof(TypedMaker), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(field.FieldType).Invoke(null, new object[] { field })!;

    private static Func<SharedSlot> TypedMaker<T>(FieldInfo field)
    {
        var value = Expression.Parameter(typeof(T));
        var get = Expression.Lambda<Func<T>>(Expression.Field(null, field)).Compile();
        var set = Expression.Lambda<Action<T>>(Expression.Assign(Expression.Field(null, field), value), value).Compile();
        return () => new SharedSlot<T>(get, set);
    }
}
