using System.Diagnostics.CodeAnalysis;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// What the window made for a component (a text's layout), kept while the component is in the scene. Once the
/// cache has grown to twice what it held after its last sweep, what it holds for components destroyed since is
/// let go of: a level's texts leave nothing behind when the level goes, without the cache forgetting the rest.
/// Neither looking up nor sweeping makes garbage.
/// </summary>
internal sealed class OwnedCache<TOwner, TValue>
    where TOwner : Component
{
    private const int FirstSweep = 256;

    private readonly Dictionary<TOwner, TValue> values = new(ReferenceEqualityComparer.Instance);
    private readonly List<TOwner> gone = new();
    private int sweepAt = FirstSweep;

    public int Count => values.Count;

    public bool TryGetValue(TOwner owner, [MaybeNullWhen(false)] out TValue value) => values.TryGetValue(owner, out value);

    public void Set(TOwner owner, TValue value)
    {
        if (values.Count >= sweepAt && !values.ContainsKey(owner))
        {
            Sweep();
        }
        values[owner] = value;
    }

    private void Sweep()
    {
        foreach (var owner in values.Keys)
        {
            if (!owner.Exists)
            {
                gone.Add(owner);
            }
        }
        foreach (var owner in gone)
        {
            values.Remove(owner);
        }
        gone.Clear();
        sweepAt = Math.Max(FirstSweep, values.Count * 2);
    }
}
