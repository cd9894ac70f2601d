using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A tower that turns its turret to the nearest enemy in range and fires from its muzzle.</summary>
public abstract class FiringTower : UpgradableTower
{
    private readonly List<Collider> found = new();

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

    /// <summary>The firing routine: search, turn, fire, wait, for as long as the tower stands.</summary>
    protected abstract IEnumerator<Wait> gunReady();

    /// <summary>
    /// Chooses the nearest enemy in range as the target, afresh at every shot, and turns the turret to it;
    /// false when there is none, and the old target stays.
    /// </summary>
    protected bool AimAtNearest(Vector3 own)
    {
        var nearest = Shots.FindNearest(World, own, range, found);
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
