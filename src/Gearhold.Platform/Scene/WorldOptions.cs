namespace Gearhold.Platform;

public sealed class WorldOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Where the preferences store keeps its file; null keeps it in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Why there is no <see cref="DataDirectory"/> when the player should have had one: the store says so once.</summary>
    public string? NoDataDirectoryReason { get; init; }

    /// <summary>The values each stored key may hold, from the game; null for a key any value suits.</summary>
    public Func<string, ValueRange?>? StoredRanges { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// Whether anyone draws the scene. A world nobody draws (the balance runner's) skips what only shows:
    /// particles keep their count and their ages but not their flight, wheels and propellers do not turn,
    /// health bars are not turned to the sky, wrecks do not char. What the game does is the same either way.
    /// </summary>
    public bool Drawn { get; init; } = true;

    /// <summary>A store to keep the world's values in instead of the one <see cref="DataDirectory"/> would open: a world replayed beside the live one must not touch the save.</summary>
    public PreferencesStore? Preferences { get; init; }

    /// <summary>Whether the world is a replay played beside the live one, to take its place: it writes nothing to the data folder.</summary>
    public bool Replayed { get; init; }

    /// <summary>Where messages for the player and the console go (a broken save, a missing device).</summary>
    public Action<string>? Notice { get; init; }
}
