using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Which range rings show now: with the build menu open, the range of the tower whose button the pointer
/// is over, round the spot; with the upgrade panel open, the tower's range and, while the pointer is over
/// the range upgrade, the range after it. The window draws them; the camera makes room for them.
/// </summary>
public static class RangeRings
{
    /// <summary>The rings' centre, the range now and the range after the upgrade the pointer is over (0 for none).</summary>
    public static (Vector3 Centre, float Now, float After)? Shown(World world, ScreenTouch touch, UpgradeTower upgrade)
    {
        var hovered = HoveredButton(world);
        if (touch.imageNew.ActiveInHierarchy && touch.KindBuiltBy(hovered) is { } kind)
        {
            return (ScreenTouch.posTransform, kind.Balance.Range, 0f);
        }
        if (touch.imageUpgrade.ActiveInHierarchy && upgrade.TouchGameObj is { Exists: true } tower
            && tower.GetComponent<UpgradableTower>() is { } upgradable && TowerKinds.WithTag(tower.Tag) is { } built)
        {
            // Only the second upgrade reaches further; hovering it shows how far.
            bool overRange = hovered?.Name == "button_" + (upgradable.levelTower + 1).ToString(CultureInfo.InvariantCulture) && upgradable.levelTower + 1 == 2;
            return (tower.Transform.Position, upgradable.range, overRange ? built.Balance.UpgradedRange : 0f);
        }
        return null;
    }

    /// <summary>The button under the pointer, also when the pointer is over its icon or caption.</summary>
    public static SceneObject? HoveredButton(World world)
    {
        var transform = world.Ui.HitTest(world.Input.Position)?.Transform;
        while (transform is not null && transform.SceneObject.GetComponent<UiButton>() is null)
        {
            transform = transform.Parent;
        }
        return transform?.SceneObject;
    }
}
