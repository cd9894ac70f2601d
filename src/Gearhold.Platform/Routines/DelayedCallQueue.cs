/*
 * Holds calls to parameterless methods, found by name through reflection, until game time reaches
 * their due time. Add resolves the method and stamps the due time, RunDue moves what has come due
 * from pending to due and invokes it from there, and Cancel takes entries out of pending. Times
 * come from the GameClock, so nothing new comes due while its time stands still.
 */
using System.Reflection;

namespace Gearhold.Platform;

/// <summary>Calls of a behaviour's operations by name after a delay in game time.</summary>
internal sealed class DelayedCallQueue
{
    private static readonly Dictionary<(Type, string), MethodInfo> Methods = new();
    private readonly List<DelayedCall> pending = new();
    private readonly List<DelayedCall> due = new();
    private readonly GameClock clock;

    public DelayedCallQueue(GameClock clock)
    {
        this.clock = clock;
    }

    public int Count => pending.Count;

    public void Add(Behaviour owner, string operation, float delay)
    {
        // Resolving now makes an unknown name throw here, before anything is queued.
        var method = Resolve(owner.GetType(), operation);
        // A negative delay counts as 0: at time 10, a delay of -2 gives 10 and 0.5 gives 10.5.
        pending.Add(new DelayedCall(owner, operation, method, clock.Time + Math.Max(delay, 0f)));
    }

    public void Cancel(Behaviour owner, string? operation)
    {
        // Kept in place without a predicate, since every destroyed behaviour drops its calls.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (call.Owner == owner && (operation is null || call.Operation == operation))
            {
                continue;
            }
            pending[kept++] = call;
        }
        // With 5 entries of which 2 match, kept ends at 3 and the last 2 slots go.
        pending.RemoveRange(kept, pending.Count - kept);
    }

    public bool IsPending(Behaviour owner, string operation)
    {
        foreach (var call in pending)
        {
            if (call.Owner == owner && call.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs every call that is due, in the order of their due times; calls made meanwhile wait for a later frame.</summary>
    public void RunDue()
    {
        if (pending.Count == 0)
        {
            return;
        }
        int count = pending.Count;
        due.Clear();
        for (int i = 0; i < count; i++)
        {
            if (pending[i].DueAt <= clock.Time + 1e-6)
            {
                due.Add(pending[i]);
            }
        }
        if (due.Count == 0)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var call = pending[i];
            if (!(call.DueAt <= clock.Time + 1e-6))
            {
                pending[kept++] = call;
            }
        }
        // Due calls leave pending before any runs, so an invoked method can add or cancel calls
        // without disturbing the loop below.
        pending.RemoveRange(kept, count - kept);
        due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var call in due)
        {
            // Checked just before each call, since an earlier one may have destroyed this owner.
            if (call.Owner.Exists)
            {
                call.Method.Invoke(call.Owner, null);
            }
        }
        due.Clear();
    }

    public void DropOwner(Behaviour owner) => Cancel(owner, null);

    private static MethodInfo Resolve(Type type, string operation)
    {
        if (Methods.TryGetValue((type, operation), out var cached))
        {
            return cached;
        }
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbing one declared level at a time lets the most derived match win and also finds
        // private methods of base classes, which a lookup on the derived type would miss.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(operation, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                Methods[(type, operation)] = method;
                return method;
            }
        }
        throw new ArgumentException($"{type.Name} has no operation '{operation}' without arguments to call later.", nameof(operation));
    }

    private readonly record struct DelayedCall(Behaviour Owner, string Operation, MethodInfo Method, double DueAt);
}
