using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Every tower kind, in the order of the build menu: a new kind is one record here and its look (its model
/// and behaviour in <see cref="TowerTemplates"/>, its outline in <see cref="TowerIcons"/>).
/// </summary>
public static class TowerKinds
{
    public static readonly TowerKind Rifle = new(
        Tags.Rifle, name: "prefGun1", shortName: "Rifle", caption: "Rifle", title: "Rifle tower", buildKey: "1",
        TowerIcons.RifleNest, DefencePalette.RifleGreen.Color, mapColour: new ColorRgba(96, 190, 86),
        price: 350, new(Damage: 30f, UpgradedDamage: 40f, Range: 40f, UpgradedRange: 50f, Interval: 3.5f, UpgradedInterval: 2.8f),
        upgradePrices: [120, 220, 420, 520], speedFigure: 5, hitsArea: false,
        buildScale: 3f, buildHeight: 0f, size: new Vector3(2.1f, 2.4f, 2.1f), TowerTemplates.Rifle);

    public static readonly TowerKind Cannon = new(
        Tags.Cannon, name: "prefCannot1", shortName: "Cannon", caption: "Cannon", title: "Cannon tower", buildKey: "2",
        TowerIcons.CannonEmplacement, DefencePalette.CannonRed.Color, mapColour: new ColorRgba(220, 84, 66),
        price: 850, new(Damage: 80f, UpgradedDamage: 110f, Range: 45f, UpgradedRange: 65f, Interval: 4.5f, UpgradedInterval: 3.5f),
        upgradePrices: [170, 290, 470, 570], speedFigure: 5, hitsArea: true,
        buildScale: 8f, buildHeight: 5.9f, size: new Vector3(0.8f, 0.85f, 0.8f), TowerTemplates.Cannon);

    public static readonly TowerKind Rocket = new(
        Tags.Rocket, name: "prefRocket1", shortName: "Rocket", caption: "Rocket", title: "Rocket tower", buildKey: "3",
        TowerIcons.RocketLauncher, DefencePalette.RocketBlue.Color, mapColour: new ColorRgba(80, 140, 230),
        price: 1050, new(Damage: 110f, UpgradedDamage: 160f, Range: 65f, UpgradedRange: 95f, Interval: 8.5f, UpgradedInterval: 6.8f),
        upgradePrices: [370, 490, 570, 870], speedFigure: 10, hitsArea: true,
        buildScale: 3f, buildHeight: 10.35f, size: new Vector3(1.8f, 4.3f, 1.8f), TowerTemplates.Rocket);

    public static readonly TowerKind Barrack = new(
        Tags.Barrack, name: "prefBarrack", shortName: "Barrack", caption: "Barracks", title: "Barracks", buildKey: "4",
        TowerIcons.BarracksHall, DefencePalette.Wood.Color, mapColour: new ColorRgba(196, 140, 84),
        price: 550, new(Damage: 40f, UpgradedDamage: 50f, Range: 35f, UpgradedRange: 45f, Interval: 2.5f, UpgradedInterval: 1.8f),
        upgradePrices: [270, 390, 470, 670], speedFigure: 10, hitsArea: false,
        buildScale: 3f, buildHeight: 3.9f, size: new Vector3(2.6f, 2f, 2.2f), TowerTemplates.Barrack);

    public static readonly IReadOnlyList<TowerKind> All = new[] { Rifle, Cannon, Rocket, Barrack };

    /// <summary>The kind whose towers carry this tag, or null for an object that is no tower.</summary>
    public static TowerKind? WithTag(string tag)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Tag == tag)
            {
                return All[i];
            }
        }
        return null;
    }

    /// <summary>Where the kind stands in <see cref="All"/>: the build menu's widgets of each kind are kept in this order.</summary>
    public static int IndexOf(TowerKind kind)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i] == kind)
            {
                return i;
            }
        }
        throw new ArgumentException($"'{kind.Name}' is not one of the tower kinds", nameof(kind));
    }
}
