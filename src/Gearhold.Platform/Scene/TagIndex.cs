namespace Gearhold.Platform;

/// <summary>
/// The objects of a world by tag, so that a look-up by tag walks only the objects that carry it: the
/// victory check, the state dumps and the balance player look up enemies while thousands of other
/// objects stand in the scene. An object has one live entry at a time, told by a stamp it carries; the
/// entries it leaves behind when it is destroyed, retagged or reused are dropped as look-ups meet them.
/// A frame looks the crowd up several times (its bars, its edge markers, its dots on the minimap) while
/// nothing tagged comes, goes or turns on or off in between: a look-up then gives the last one's answer.
/// </summary>
internal sealed class TagIndex
{
    /// <summary>The tag every object starts with, which nothing looks up: not indexed.</summary>
    public const string Untagged = "Untagged";

    private readonly Dictionary<string, Tagged> byTag = new();
    private int nextStamp;
    // Moves on whenever what any look-up by tag finds may have changed.
    private int version;

    /// <summary>A tagged object came into the hierarchy's activity or left it.</summary>
    public void ActivityChanged() => version++;

    /// <summary>Enters <paramref name="sceneObject"/> under its tag as it is now.</summary>
    public void Enter(SceneObject sceneObject)
    {
        // The entry it leaves behind, if any, no longer counts; an untagged object new to the scene leaves none, and
        // the crowd's last look-up still holds while shots and effects come and go.
        if (sceneObject.TagStamp != 0 || sceneObject.Tag != Untagged)
        {
            version++;
        }
        int stamp = ++nextStamp;
        sceneObject.TagStamp = stamp;
        if (sceneObject.Tag == Untagged)
        {
            return;
        }
        if (!byTag.TryGetValue(sceneObject.Tag, out var tagged))
        {
            tagged = new Tagged();
            byTag.Add(sceneObject.Tag, tagged);
        }
        tagged.Entries.Add(new Entry(sceneObject, stamp));
    }

    /// <summary>Fills <paramref name="results"/> with every active object with this tag, in creation order.</summary>
    public void FindAll(string tag, List<SceneObject> results)
    {
        results.Clear();
        if (!byTag.TryGetValue(tag, out var tagged))
        {
            return;
        }
        if (tagged.FoundAt == version)
        {
            results.AddRange(tagged.Found);
            return;
        }
        var entries = tagged.Entries;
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
        tagged.Found.Clear();
        tagged.Found.AddRange(results);
        tagged.FoundAt = version;
    }

    /// <summary>Drops the entries left behind, for tags that nobody looks up too.</summary>
    public void CompactAll()
    {
        foreach (var tagged in byTag.Values)
        {
            Compact(tagged.Entries);
        }
    }

    public void TrimExcess()
    {
        foreach (var tagged in byTag.Values)
        {
            tagged.Entries.TrimExcess();
            tagged.Found.TrimExcess();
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

    /// <summary>A tag's entries, and what the last look-up found with the version it was found at.</summary>
    private sealed class Tagged
    {
        public List<Entry> Entries { get; } = new();

        public List<SceneObject> Found { get; } = new();

        public int FoundAt { get; set; } = -1;
    }
}
