using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The City Hall's own defence: a cannon that fires shells and two guns that shoot like a rifle tower,
/// all growing stronger with the city hall level.
/// </summary>
public sealed class Castle : Behaviour
{
    private int loadedCastleLevel;

    public AudioSource shotSound = null!;
    public AudioClip shot = null!;
    public SceneObject poinCannon = null!;
    public SceneObject Gun1 = null!;
    public SceneObject Gun2 = null!;
    public Transform pointCannonTransform = null!;
    public Transform Gun1Transform = null!;
    public Transform Gun2Transform = null!;
    public Transform rotateObjectTr = null!;

    /// <summary>The bonus handed to the cannon's shells; the castle never earns it.</summary>
    public bool chance;

    public SceneObject? cannonTarget;
    public Collider? currentCollider;
    public SceneObject? gunTarget;
    public Collider? currentCollider1;
    public Transform _thisTr = null!;
    public Template prefFire = null!;
    public Template gunPref = null!;
    public SceneObject rotateObject = null!;
    public float currentCannonDemage;
    public float currentCannonDist;
    public float currentCannonTime;
    public Template PulPref = null!;
    public Template PulPrefFire = null!;
    public float currentGunDemage;
    public float currentGunDist;
    public float currentGunTime;
    public float deltaDemage;

    public override void Start()
    {
        shotSound = SceneObject.RequireComponent<AudioSource>();
        _thisTr = Transform;
        pointCannonTransform = poinCannon.Transform;
        Gun1Transform = Gun1.Transform;
        Gun2Transform = Gun2.Transform;
        rotateObjectTr = rotateObject.Transform;
        CallLater(nameof(DelayData), 2f);
    }

    public void DelayData()
    {
        ReloadData();
        StartRoutine(GunReady());
        StartRoutine(GunReadyGun());
    }

    /// <summary>Every city hall level above the first adds 1 to damage and range and takes 1 s off the intervals.</summary>
    public void ReloadData()
    {
        loadedCastleLevel = UpgradeTower.levelCastle;
        float a = loadedCastleLevel - 1;
        currentCannonDemage = UpgradeTower.baseDemageCastleCannon + a;
        currentCannonDist = UpgradeTower.baseDistanceCastleCannon + a;
        currentCannonTime = MathF.Max(UpgradeTower.baseTimeCastleCannon - a, 2f);
        currentGunDemage = UpgradeTower.baseDemageCastleGun + a;
        deltaDemage = currentGunDemage / 3f;
        currentGunDist = UpgradeTower.baseDistanceCastleGun + a;
        currentGunTime = MathF.Max(UpgradeTower.baseTimeCastleGun - a, 1f);
    }

    public void delayDemage()
    {
        if (gunTarget is { Exists: true })
        {
            EnemyHit.Deal(gunTarget, currentGunDemage + Random.Range(-deltaDemage, deltaDemage));
        }
    }

    /// <summary>
    /// The guns load their values 2 s after the scene starts, mostly before the player has left the main
    /// menu and loaded the saved city hall level; they take up the level in force at the start of each cycle.
    /// </summary>
    private void FollowCastleLevel()
    {
        if (UpgradeTower.levelCastle != loadedCastleLevel)
        {
            ReloadData();
        }
    }

    private IEnumerator<Wait> GunReady()
    {
        while (true)
        {
            FollowCastleLevel();
            yield return Wait.Seconds(currentCannonTime);
            var own = _thisTr.Position;
            var nearest = Shots.FindNearest(World, own, currentCannonDist);
            if (nearest is null)
            {
                continue;
            }
            currentCollider = nearest;
            cannonTarget = nearest.SceneObject;
            var aim = cannonTarget.Transform.Position;
            Shots.TurnFlat(rotateObjectTr, own, aim);
            var shell = Shots.Fire(World, prefFire, 4f, gunPref, pointCannonTransform.Position, own, aim);
            shell.RequireComponent<MoveCannon>().Upgrade(currentCannonDemage, chance);
            shotSound.PlayOneShot(shot);
        }
    }

    private IEnumerator<Wait> GunReadyGun()
    {
        while (true)
        {
            FollowCastleLevel();
            yield return Wait.Seconds(currentGunTime);
            var gun = Random.Range(0, 9) > 4 ? Gun1Transform : Gun2Transform;
            var nearest = Shots.FindNearest(World, _thisTr.Position, currentGunDist);
            if (nearest is null)
            {
                continue;
            }
            currentCollider1 = nearest;
            gunTarget = nearest.SceneObject;
            var aim = gunTarget.Transform.Position;
            var muzzle = gun.Position;
            Shots.TurnFlat(gun, muzzle, aim);
            Shots.Fire(World, PulPrefFire, 2f, PulPref, muzzle, muzzle, aim);
            shotSound.PlayOneShot(shot);
            CallLater(nameof(delayDemage), 0.25f);
        }
    }
}
