using Gearhold.Platform;

namespace Gearhold;

/// <summary>The rocket tower: it launches a homing rocket at the nearest enemy in range; the rocket deals the damage.</summary>
public sealed class RocetTower : FiringTower
{
    public Transform _thisTr = null!;

    protected override TowerBalance Balance => new(
        UpgradeTower.BaseDemageRocket, UpgradeTower.addDemageRocket,
        UpgradeTower.BaseDistanceRocket, UpgradeTower.addDistanceRocket,
        UpgradeTower.BaseSpeedRocket, UpgradeTower.addSpeedRocket);

    public override void Start()
    {
        _thisTr = Transform;
        base.Start();
    }

    protected override IEnumerator<Wait> gunReady()
    {
        while (true)
        {
            yield return Wait.Seconds(delzyGun);
            var own = _thisTr.Position;
            if (!AimAtNearest(own))
            {
                continue;
            }
            // A rocket has no muzzle flash.
            var rocket = Shots.Fire(World, null, 0f, gunPref, pointGun.Transform.Position, own, target!.Transform.Position);
            rocket.RequireComponent<RocketMove>().Upgrade(demageTower, chance, target);
            shotSound.PlayOneShot(shot);
        }
    }
}
