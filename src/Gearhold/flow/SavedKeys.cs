using Gearhold.Platform;

namespace Gearhold;

/// <summary>The keys of the saved game and of the settings, each with the type the game reads it as.</summary>
public static class SavedKeys
{
    public const string Difficulty = "difficulty";
    public const string Progress = "numScene";
    public const string Gears = "numberGear";
    public const string CastleLevel = "levelCastle";
    public const string Fog = "fog";
    public const string Flash = "flash";
    public const string Frozen = "frozen";
    public const string Point = "point";

    /// <summary>Best gears won on a level: "Stage1" … "Stage10".</summary>
    public const string StagePrefix = "Stage";

    /// <summary>
    /// The highest city hall or booster level the game plays: every damage, range and lifetime that grows
    /// with a level stays playable up to it, and the panels sell nothing past it. A level's best gears may
    /// be as far from 0 either way.
    /// </summary>
    public const int MostLevel = 1000;

    /// <summary>The most gears the game keeps: a victory past it earns none.</summary>
    public const int MostGears = 1_000_000;

    private static readonly ValueRange Levels = new(0, MostLevel);

    private static readonly string[] FloatKeys =
    {
        Difficulty, SettingsPanel.MasterVolumeKey, SettingsPanel.EffectsVolumeKey, SettingsPanel.MusicVolumeKey, SettingsPanel.UiScaleKey, CamZoom.ZoomKey,
    };

    private static readonly string[] IntKeys = { Progress, Gears, CastleLevel, Fog, Flash, Frozen, Point, SettingsPanel.MutedKey, SettingsPanel.ColourSafeKey, MiniMap.SettingKey };

    /// <summary>True for a float key, false for an integer key, null for a key the game never reads.</summary>
    public static bool? IsFloat(string key)
    {
        if (FloatKeys.Contains(key))
        {
            return true;
        }
        if (IntKeys.Contains(key) || IsStageKey(key))
        {
            return false;
        }
        return null;
    }

    /// <summary>
    /// The values a saved key may hold; null for a key whose every value plays (the settings, which are
    /// brought into their own range where they are read) or that the game never reads. A saved value
    /// outside its range makes the saved game damaged. Absent keys read 0, so every range holds 0.
    /// </summary>
    public static ValueRange? RangeOf(string key) => key switch
    {
        Progress => new ValueRange(0, LevelLayouts.All.Length),
        Difficulty => new ValueRange(0, 2),
        Gears => new ValueRange(0, MostGears),
        CastleLevel or Fog or Flash or Frozen or Point => Levels,
        // The map shows no icon for a count outside 0 to 3, and the award over a best below 0 stays within
        // reach of the gear count's range; only a best far enough below would make it overflow.
        _ when IsStageKey(key) => new ValueRange(-MostLevel, MostLevel),
        _ => null,
    };

    private static bool IsStageKey(string key) =>
        key.StartsWith(StagePrefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(StagePrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)
        && level >= 1;
}
