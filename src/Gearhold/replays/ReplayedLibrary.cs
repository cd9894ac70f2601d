namespace Gearhold;

/// <summary>
/// The replays folder as a replayed world sees it: the player's replays are read from the disk, but what the
/// recorded session saved or deleted is saved or deleted in memory only, so a replay plays the same game
/// (the same list, the same names) and never touches the player's files.
/// </summary>
public sealed class ReplayedLibrary(string dataDirectory) : ReplayLibrary(dataDirectory)
{
    private readonly Dictionary<string, (string Text, DateTime Saved)> saved = new(StringComparer.Ordinal);
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);

    public override IReadOnlyList<ReplaySummary> List() => NewestFirst(base.List()
        .Where(r => !deleted.Contains(r.FileName) && !saved.ContainsKey(r.FileName))
        .Concat(saved.Select(s => ReplaySummary.Read(s.Key, s.Value.Text, s.Value.Saved))));

    public override string? Read(string name) =>
        saved.TryGetValue(name, out var kept) ? kept.Text : deleted.Contains(name) ? null : base.Read(name);

    public override string? Delete(string name)
    {
        if (saved.Remove(name))
        {
            return null;
        }
        if (deleted.Contains(name) || !Exists(name))
        {
            return NoSuchReplay;
        }
        deleted.Add(name);
        return null;
    }

    protected override bool Taken(string name) => saved.ContainsKey(name) || (!deleted.Contains(name) && base.Taken(name));

    /// <summary>Kept as saved a second after the newest replay listed: the wall clock is no part of a replay, and the newest save comes first as it did.</summary>
    protected override void Keep(string name, string text) =>
        saved[name] = (text, List().Select(r => r.Saved).DefaultIfEmpty(DateTime.UnixEpoch).Max().AddSeconds(1));
}
