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

    private static readonly string[] FloatKeys =
    {
        Difficulty, SettingsPanel.MasterVolumeKey, SettingsPanel.EffectsVolumeKey, SettingsPanel.MusicVolumeKey, SettingsPanel.UiScaleKey, CamZoom.ZoomKey,
    };

    private static readonly string[] IntKeys = { Progress, Gears, CastleLevel, Fog, Flash, Frozen, Point, SettingsPanel.MutedKey, SettingsPanel.ColourSafeKey };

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

    private static bool IsStageKey(string key) =>
        key.StartsWith(StagePrefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(StagePrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)
        && level >= 1;
}
