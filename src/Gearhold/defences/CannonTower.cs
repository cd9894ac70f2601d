using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The cannon tower: it fires a shell at the nearest enemy in range at a steady pace; the shell deals the damage.</summary>
public sealed class CannonTower : FiringTower
{
    public Template prefFire = null!;

    protected override void Launch(Vector3 muzzle, Vector3 own, SceneObject aimedAt)
    {
        var shell = Shots.Fire(World, prefFire, 4f, gunPref, muzzle, own, aimedAt.Transform.Position);
        shell.RequireComponent<MoveCannon>().Upgrade(demageTower, chance);
    }
}
