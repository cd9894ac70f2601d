/*
 * Holds the named materials that model builders share, each created once when the class
 * initialises. The defence point in BoosterTemplates takes its base, post, head, barrel and coil
 * ring from here, so changing a colour recolours the parts of every model that uses that field.
 */
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The colours of the towers, tanks and guns.</summary>
public static class DefencePalette
{
    public static readonly Material Stone = new("TowerStone", new ColorRgba(168, 160, 148));
    /// <summary>
    /// About two thirds as bright as Stone in each channel (112 against 168 in red), which keeps
    /// the defence point's base distinct from the post standing on it.
    /// </summary>
    public static readonly Material DarkStone = new("TowerDarkStone", new ColorRgba(112, 106, 100));
    public static readonly Material Steel = new("GunSteel", new ColorRgba(70, 76, 86));
    public static readonly Material Brass = new("Brass", new ColorRgba(204, 160, 64));
    public static readonly Material RifleGreen = new("RifleGreen", new ColorRgba(84, 140, 76));
    public static readonly Material CannonRed = new("CannonRed", new ColorRgba(176, 64, 52));
    public static readonly Material RocketBlue = new("RocketBlue", new ColorRgba(62, 104, 176));
    public static readonly Material RocketWhite = new("RocketWhite", new ColorRgba(236, 236, 228));
    public static readonly Material RocketRed = new("RocketRed", new ColorRgba(222, 58, 48));
    public static readonly Material Wood = new("BarrackWood", new ColorRgba(150, 104, 64));
    /// <summary>
    /// Separate from the castle's HallRoof paint, though only 4 apart in green (54 against 50), so
    /// a change to one does not carry to the other.
    /// </summary>
    public static readonly Material Roof = new("BarrackRoof", new ColorRgba(150, 54, 42));
    public static readonly Material Door = new("BarrackDoor", new ColorRgba(66, 44, 30));
    public static readonly Material Olive = new("TankOlive", new ColorRgba(104, 116, 62));

    /// <summary>The barracks' tanks are the player's: blue-grey with a light stripe, never the enemies' olive or rust.</summary>
    public static readonly Material TankBlueGrey = new("TankBlueGrey", new ColorRgba(92, 112, 138));
    public static readonly Material TankStripe = new("TankStripe", new ColorRgba(226, 232, 240));
    public static readonly Material Track = new("TankTrack", new ColorRgba(46, 46, 42));
    public static readonly Material Sandbag = new("Sandbag", new ColorRgba(196, 176, 124));
    public static readonly Material Banner = new("Banner", new ColorRgba(220, 60, 60));
    /// <summary>
    /// CastleModel paints its clock faces and flag with its own Gold (230, 190, 60), so they don't
    /// follow this one.
    /// </summary>
    public static readonly Material Gold = new("GoldTrim", new ColorRgba(240, 200, 70));
    public static readonly Material Snow = new("Snow", new ColorRgba(246, 250, 255));
}
