using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A tower that turns its turret to the nearest enemy in range and fires from its muzzle.</summary>
public abstract class FiringTower : UpgradableTower
{
    public AudioSource shotSound = null!;
    public AudioClip shot = null!;

    /// <summary>The muzzle, where flash and projectile appear.</summary>
    public SceneObject pointGun = null!;

    /// <summary>The turret that turns toward the target.</summary>
    public SceneObject rotateObject = null!;

    /// <summary>The projectile.</summary>
    public Template gunPref = null!;

    public Transform rotateObjectTr = null!;
    public SceneObject? target;
    public Collider? currentCollider;

    public override void Start()
    {
        shotSound = SceneObject.RequireComponent<AudioSource>();
        SetUpLevelZero();
        rotateObjectTr = rotateObject.Transform;
        StartRoutine(gunReady());
    }

    /// <summary>Seconds until the next shot.</summary>
    protected virtual float Interval => delzyGun;

    /// <summary>The firing routine: wait, search, turn, fire, for as long as the tower stands.</summary>
    protected IEnumerator<Wait> gunReady()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            IntervalOver();
            var own = Transform.Position;
            if (!AimAtNearest(own))
            {
                continue;
            }
            Launch(pointGun.Transform.Position, own, target!);
            shotSound.PlayOneShot(shot);
        }
    }

    /// <summary>Called as each wait between shots ends, before the tower looks for a target.</summary>
    protected virtual void IntervalOver()
    {
    }

    /// <summary>Sends this tower's projectile from the muzzle at the target.</summary>
    protected abstract void Launch(Vector3 muzzle, Vector3 own, SceneObject aimedAt);

    /// <summary>
    /// Chooses the nearest enemy in range as the target, afresh at every shot, and turns the turret to it;
    /// false when there is none, and the old target stays.
    /// </summary>
    protected bool AimAtNearest(Vector3 own)
    {
        var nearest = Shots.FindNearest(World, own, range);
        if (nearest is null)
        {
            return false;
        }
        currentCollider = nearest;
        target = nearest.SceneObject;
        Shots.TurnFlat(rotateObjectTr, own, target.Transform.Position);
        return true;
    }
}
