using Gearhold.Platform;

namespace Gearhold;

/// <summary>The cannon tower: it fires a shell at the nearest enemy in range at a steady pace; the shell deals the damage.</summary>
public sealed class CannonTower : FiringTower
{
    public Template prefFire = null!;

    protected override TowerBalance Balance => new(
        UpgradeTower.BaseDemageCannon, UpgradeTower.addDemageCannon,
        UpgradeTower.BaseDistanceCannon, UpgradeTower.addDistanceCannon,
        UpgradeTower.BaseSpeedCannon, UpgradeTower.addSpeedCannon);

    protected override IEnumerator<Wait> gunReady()
    {
        while (true)
        {
            yield return Wait.Seconds(delzyGun);
            var own = Transform.Position;
            if (!AimAtNearest(own))
            {
                continue;
            }
            var shell = Shots.Fire(World, prefFire, 4f, gunPref, pointGun.Transform.Position, own, target!.Transform.Position);
            shell.RequireComponent<MoveCannon>().Upgrade(demageTower, chance);
            shotSound.PlayOneShot(shot);
        }
    }
}
