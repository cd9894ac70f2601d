using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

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

    private static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var typedFrom = Expression.Variable(type, "source");
        var typedTo = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(typedFrom, Expression.Convert(from, type)),
            Expression.Assign(typedTo, Expression.Convert(to, type)),
        };
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(KeptOnReuseAttribute)))
                {
                    continue;
                }
                body.Add(Expression.Assign(Expression.Field(typedTo, field), Expression.Field(typedFrom, field)));
            }
        }
        var block = Expression.Block(new[] { typedFrom, typedTo }, body);
        return Expression.Lambda<Action<Component, Component>>(block, from, to).Compile();
    }
}
