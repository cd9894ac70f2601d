namespace Gearhold.Platform;

/// <summary>Assets the game loads by path at run time, such as "Map/Map3" or "Materials/Red".</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => assets[path] = asset;

    /// <summary>The asset at <paramref name="path"/>, or null when there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class => assets.GetValueOrDefault(path) as T;

    public IEnumerable<string> Paths => assets.Keys;
}
