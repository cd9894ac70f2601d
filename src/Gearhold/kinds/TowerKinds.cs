using System.Numerics;
using Gearhold.Content;

namespace Gearhold;

/// <summary>
/// Every tower kind: a new kind is one record here, its look in <see cref="TowerTemplates"/>, its behaviour
/// and its button in the build menu.
/// </summary>
public static class TowerKinds
{
    public static readonly TowerKind Rifle = new(
        Tags.Rifle, "prefGun1", 350, new(30f, 40f, 40f, 50f, 3.5f, 2.8f), new[] { 120, 220, 420, 520 }, speedFigure: 5,
        buildScale: 3f, buildHeight: 0f, new Vector3(2.1f, 2.4f, 2.1f), (panel, tower) => panel.WievButtonRifle(tower), TowerTemplates.Rifle);

    public static readonly TowerKind Cannon = new(
        Tags.Cannon, "prefCannot1", 850, new(80f, 110f, 45f, 65f, 4.5f, 3.5f), new[] { 170, 290, 470, 570 }, speedFigure: 5,
        buildScale: 8f, buildHeight: 5.9f, new Vector3(0.8f, 0.85f, 0.8f), (panel, tower) => panel.WievButtonCannon(tower), TowerTemplates.Cannon);

    public static readonly TowerKind Rocket = new(
        Tags.Rocket, "prefRocket1", 1050, new(110f, 160f, 65f, 95f, 8.5f, 6.8f), new[] { 370, 490, 570, 870 }, speedFigure: 10,
        buildScale: 3f, buildHeight: 10.35f, new Vector3(1.8f, 4.3f, 1.8f), (panel, tower) => panel.WievButtonRocket(tower), TowerTemplates.Rocket);

    public static readonly TowerKind Barrack = new(
        Tags.Barrack, "prefBarrack", 550, new(40f, 50f, 35f, 45f, 2.5f, 1.8f), new[] { 270, 390, 470, 670 }, speedFigure: 10,
        buildScale: 3f, buildHeight: 3.9f, new Vector3(2.6f, 2f, 2.2f), (panel, tower) => panel.WievButtonBarrack(tower), TowerTemplates.Barrack);

    public static readonly IReadOnlyList<TowerKind> All = new[] { Rifle, Cannon, Rocket, Barrack };

    /// <summary>The kind whose towers carry this tag, or null for an object that is no tower.</summary>
    public static TowerKind? WithTag(string tag)
    {
        foreach (var kind in All)
        {
            if (kind.Tag == tag)
            {
                return kind;
            }
        }
        return null;
    }
}
