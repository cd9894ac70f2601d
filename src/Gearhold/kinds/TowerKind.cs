using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// One kind of tower, everything the kinds differ by: its tag, names and icon, its build key, prices,
/// balancing values and the figure the panel shows its speed from, how the build menu sets it on a spot,
/// its measures, and its template: the touchable root every tower shares with the look that content draws
/// for this kind. The build menu, the keys, the hints, the upgrade panel and the players all read these.
/// </summary>
public sealed class TowerKind
{
    public TowerKind(
        string tag, string name, string shortName, string caption, string title, string buildKey,
        SpriteShape iconShape, ColorRgba colour, ColorRgba mapColour,
        int price, TowerBalance balance, int[] upgradePrices, int speedFigure, bool hitsArea,
        float buildScale, float buildHeight, Vector3 size, Action<SceneObject, SceneObject> look)
    {
        Tag = tag;
        Name = name;
        ShortName = shortName;
        Caption = caption;
        Title = title;
        BuildKey = buildKey;
        Icon = new Sprite("Icon" + shortName, iconShape, colour);
        MapColour = mapColour;
        Price = price;
        Balance = balance;
        UpgradePrices = upgradePrices;
        SpeedFigure = speedFigure;
        HitsArea = hitsArea;
        BuildScale = buildScale;
        BuildHeight = buildHeight;
        Size = size;
        Template = new Template(name, world => TowerBody.Build(world, this, look));
    }

    public string Tag { get; }

    /// <summary>The template's name and its root's.</summary>
    public string Name { get; }

    /// <summary>The word its widgets and its help picture are named by: "button" + it, "priceBilding" + it, "Icon" + it.</summary>
    public string ShortName { get; }

    /// <summary>The build button's caption.</summary>
    public string Caption { get; }

    /// <summary>What the player calls it: the hover tip names it so.</summary>
    public string Title { get; }

    /// <summary>The key that presses its build button.</summary>
    public string BuildKey { get; }

    /// <summary>Its picture in its colour: on the build button, over a tower seen from afar and on the help pages.</summary>
    public Sprite Icon { get; }

    /// <summary>Its towers' marks on the minimap: brighter than the icon, to read on the small dark map.</summary>
    public ColorRgba MapColour { get; }

    /// <summary>Gold the build menu charges.</summary>
    public int Price { get; }

    public TowerBalance Balance { get; }

    /// <summary>Gold each of the four upgrades costs, in order.</summary>
    public IReadOnlyList<int> UpgradePrices { get; }

    /// <summary>The panel shows this figure minus the shot interval as the speed, so a faster tower shows more.</summary>
    public int SpeedFigure { get; }

    /// <summary>Its shots hurt every enemy around where they land.</summary>
    public bool HitsArea { get; }

    /// <summary>The build menu scales a new tower by this much...</summary>
    public float BuildScale { get; }

    /// <summary>...and stands its origin this high above the spot.</summary>
    public float BuildHeight { get; }

    /// <summary>The model's measures before the build scale: what is drawn and what a touch finds.</summary>
    public Vector3 Size { get; }

    /// <summary>The build button's widget name.</summary>
    public string ButtonName => "button" + ShortName;

    /// <summary>The widget name of the price under the build button.</summary>
    public string PriceName => "priceBilding" + ShortName;

    /// <summary>How far the built tower's measures reach over the ground from its spot's middle, whichever way it was turned.</summary>
    public float Reach => new Vector2(Size.X, Size.Z).Length() * 0.5f * BuildScale;

    /// <summary>How far the model hangs below the root, in the root's own units, so its foot meets the spot.</summary>
    public float FootDrop => BuildHeight / BuildScale;

    public Template Template { get; }
}
