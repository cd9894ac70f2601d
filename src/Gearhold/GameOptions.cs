using Gearhold.Platform;

namespace Gearhold;

public sealed class GameOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Where the saved game lives; null keeps it in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Why the player's game has no <see cref="DataDirectory"/> (no usable home, another game in it); the banner and the console say it.</summary>
    public string? NoDataDirectoryReason { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Whether the house adverts load and show.</summary>
    public bool Adverts { get; init; } = true;

    /// <summary>The advert unit the interstitials are asked for; by default the one the build was given.</summary>
    public string AdUnitId { get; init; } = AdvertSettings.AdUnitId;

    /// <summary>Where the content folder (wave data, help pages) is; default: beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>See <see cref="Platform.WorldOptions.Preferences"/>.</summary>
    public PreferencesStore? Preferences { get; init; }

    /// <summary>See <see cref="Platform.WorldOptions.Replayed"/>.</summary>
    public bool Replayed { get; init; }

    public Action<string>? Notice { get; init; }

    /// <summary>Whether the scene is drawn; see <see cref="Platform.WorldOptions.Drawn"/>.</summary>
    public bool Drawn { get; init; } = true;
}
