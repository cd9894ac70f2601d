using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The rocket tower: it launches a homing rocket at the nearest enemy in range; the rocket deals the damage.</summary>
public sealed class RocetTower : FiringTower
{
    public Transform _thisTr = null!;

    public override void Start()
    {
        _thisTr = Transform;
        base.Start();
    }

    protected override void Launch(Vector3 muzzle, Vector3 own, SceneObject aimedAt)
    {
        // A rocket has no muzzle flash.
        var rocket = Shots.Fire(World, null, 0f, gunPref, muzzle, own, aimedAt.Transform.Position);
        rocket.RequireComponent<RocketMove>().Upgrade(demageTower, chance, aimedAt);
    }
}
