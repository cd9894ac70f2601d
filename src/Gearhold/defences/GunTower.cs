using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The rifle tower: it shoots the nearest enemy in range at an irregular pace and deals its hit a quarter
/// of a second after the shot; at level 4 one hit in five is tripled.
/// </summary>
public sealed class GunTower : FiringTower
{
    public Template prefFire = null!;
    public Transform this_transform = null!;

    /// <summary>Seconds of the present cycle: the nominal interval give or take a third; 0 for the first.</summary>
    public float delzyGunReal;

    /// <summary>Half-width of the damage spread, a quarter of the damage.</summary>
    public float deltaDemage;

    /// <summary>Damage of the pending hit.</summary>
    public float currentDemage;

    public override void Start()
    {
        this_transform = Transform;
        base.Start();
    }

    public override void UpgradeThisTower(int lvl)
    {
        base.UpgradeThisTower(lvl);
        deltaDemage = demageTower * 0.25f;
    }

    public void DelayDemage()
    {
        currentDemage = RifleHit.Roll(Random, demageTower, chance);
        RifleHit.Land(Random, target, currentDemage, deltaDemage);
    }

    protected override float Interval => delzyGunReal;

    protected override void IntervalOver() => delzyGunReal = delzyGun + Random.Range(-delzyGun / 3f, delzyGun / 3f);

    protected override void Launch(Vector3 muzzle, Vector3 own, SceneObject aimedAt)
    {
        Shots.Fire(World, prefFire, 2f, gunPref, muzzle, own, aimedAt.Transform.Position);
        CallLater(nameof(DelayDemage), 0.25f);
    }
}
