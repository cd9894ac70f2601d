using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The game's icons by name, as the help pages call for them: the build menu's tower pictures, the
/// counters' coin, heart and gear, and the pictures of the castle, the boosters and the aircraft.
/// </summary>
public static class GameIcons
{
    /// <summary>Each tower kind's icon under its short name, then the rest.</summary>
    private static readonly Dictionary<string, Sprite> ByName = new(TowerKinds.All.Select(kind => KeyValuePair.Create(kind.ShortName, kind.Icon)), StringComparer.Ordinal)
    {
        ["Gold"] = GoldCounterContent.Coin,
        ["Heart"] = BattlefieldHud.HeartSprite,
        ["Gear"] = BattlefieldHud.FullGearSprite,
        ["Upgrade"] = UiParts.Sprite("IconUpgrade", Icons.Arrow, 250, 196, 64),
        ["Wave"] = UiParts.Sprite("IconWave", Icons.Ring, 214, 84, 56),
        ["CityHall"] = UiParts.Sprite("IconCityHall", Icons.Castle, 200, 80, 70),
        ["Fog"] = UiParts.Sprite("IconFog", Icons.Cloud, 150, 200, 90),
        ["Lightning"] = UiParts.Sprite("IconLightning", Icons.Bolt, 255, 230, 90),
        ["Ice"] = UiParts.Sprite("IconIce", Icons.Snowflake, 150, 210, 255),
        ["DefencePoint"] = UiParts.Sprite("IconDefencePoint", Icons.Star, 230, 120, 60),
        ["Aircraft"] = UiParts.Sprite("IconAircraft", Icons.Plane, 210, 216, 226),
    };

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static Sprite? Find(string name) => ByName.GetValueOrDefault(name);
}
