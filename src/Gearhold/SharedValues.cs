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

    /// <summary>Every shared value as it stands, to be put back when a world built beside the live one is given up.</summary>
    public static object?[] Capture() => Fields.Select(f => f.GetValue(null)).ToArray();

    public static void Restore(object?[] values)
    {
        for (int i = 0; i < Fields.Length; i++)
        {
            Fields[i].SetValue(null, values[i]);
        }
    }

    public static void ResetAll()
    {
        foreach (var field in Fields)
        {
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }
}
