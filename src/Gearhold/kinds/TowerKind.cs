using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// One kind of tower: its tag, build price, balancing values and upgrade prices, the figure the panel
/// shows its speed from, how the build menu sets it on a spot, its measures, and its template: the touchable
/// root every tower shares with the look that content draws for this kind.
/// </summary>
public sealed class TowerKind
{
    public TowerKind(
        string tag, string name, int price, TowerBalance balance, int[] upgradePrices, int speedFigure,
        float buildScale, float buildHeight, Vector3 size, Action<UpgradeTower, SceneObject> showUpgrades,
        Action<SceneObject, SceneObject> build)
    {
        Tag = tag;
        Name = name;
        Price = price;
        Balance = balance;
        UpgradePrices = upgradePrices;
        SpeedFigure = speedFigure;
        BuildScale = buildScale;
        BuildHeight = buildHeight;
        Size = size;
        ShowUpgrades = showUpgrades;
        Template = new Template(name, world => TowerBody.Build(world, this, build));
    }

    public string Tag { get; }

    /// <summary>The template's name and its root's.</summary>
    public string Name { get; }

    /// <summary>Gold the build menu charges.</summary>
    public int Price { get; }

    public TowerBalance Balance { get; }

    /// <summary>Gold each of the four upgrades costs, in order.</summary>
    public IReadOnlyList<int> UpgradePrices { get; }

    /// <summary>The panel shows this figure minus the shot interval as the speed, so a faster tower shows more.</summary>
    public int SpeedFigure { get; }

    /// <summary>The build menu scales a new tower by this much...</summary>
    public float BuildScale { get; }

    /// <summary>...and stands its origin this high above the spot.</summary>
    public float BuildHeight { get; }

    /// <summary>The model's measures before the build scale: what is drawn and what a touch finds.</summary>
    public Vector3 Size { get; }

    /// <summary>How far the built tower's measures reach over the ground from its spot's middle, whichever way it was turned.</summary>
    public float Reach => new Vector2(Size.X, Size.Z).Length() * 0.5f * BuildScale;

    /// <summary>How far the model hangs below the root, in the root's own units, so its foot meets the spot.</summary>
    public float FootDrop => BuildHeight / BuildScale;

    /// <summary>Opens the upgrade panel's offers for a touched tower of this kind.</summary>
    public Action<UpgradeTower, SceneObject> ShowUpgrades { get; }

    public Template Template { get; }
}
