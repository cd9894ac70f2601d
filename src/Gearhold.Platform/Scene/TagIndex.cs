namespace Gearhold.Platform;

/// <summary>
/// The objects of a world by tag, so that a look-up by tag walks only the objects that carry it: the
/// victory check, the state dumps and the balance player look up enemies while thousands of other
/// objects stand in the scene. An object has one live entry at a time, told by a stamp it carries; the
/// entries it leaves behind when it is destroyed, retagged or reused are dropped as look-ups meet them.
/// </summary>
internal sealed class TagIndex
{
    /// <summary>The tag every object starts with, which nothing looks up: not indexed.</summary>
    public const string Untagged = "Untagged";

    private readonly Dictionary<string, List<Entry>> byTag = new();
    private int nextStamp;

    /// <summary>Enters <paramref name="sceneObject"/> under its tag as it is now.</summary>
    public void Enter(SceneObject sceneObject)
    {
        int stamp = ++nextStamp;
        sceneObject.TagStamp = stamp;
        if (sceneObject.Tag == Untagged)
        {
            return;
        }
        if (!byTag.TryGetValue(sceneObject.Tag, out var entries))
        {
            entries = new List<Entry>();
            byTag.Add(sceneObject.Tag, entries);
        }
        entries.Add(new Entry(sceneObject, stamp));
    }

    /// <summary>Fills <paramref name="results"/> with every active object with this tag, in creation order.</summary>
    public void FindAll(string tag, List<SceneObject> results)
    {
        results.Clear();
        if (!byTag.TryGetValue(tag, out var entries))
        {
            return;
        }
        // One pass drops the entries left behind and gathers the active objects.
        bool inOrder = true;
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var o = entry.Object;
            if (!o.Exists || o.TagStamp != entry.Stamp)
            {
                continue;
            }
            entries[kept++] = entry;
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            inOrder &= results.Count == 0 || results[^1].CreationIndex < o.CreationIndex;
            results.Add(o);
        }
        entries.RemoveRange(kept, entries.Count - kept);
        // Entries come in the order objects were tagged, which is their creation order unless a tag changed later.
        if (!inOrder)
        {
            results.Sort(SceneObjectOrder.ByCreation);
        }
    }

    /// <summary>Drops the entries left behind, for tags that nobody looks up too.</summary>
    public void CompactAll()
    {
        foreach (var entries in byTag.Values)
        {
            Compact(entries);
        }
    }

    public void TrimExcess()
    {
        foreach (var entries in byTag.Values)
        {
            entries.TrimExcess();
        }
    }

    private static void Compact(List<Entry> entries)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Object.Exists && entry.Object.TagStamp == entry.Stamp)
            {
                entries[kept++] = entry;
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private readonly record struct Entry(SceneObject Object, int Stamp);
}
