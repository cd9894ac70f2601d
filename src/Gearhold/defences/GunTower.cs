using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The rifle tower: it shoots the nearest enemy in range at an irregular pace and deals its hit a quarter
/// of a second after the shot; at level 4 one hit in five is tripled.
/// </summary>
public sealed class GunTower : Behaviour, IUpgradableTower
{
    private readonly List<Collider> found = new();

    public AudioSource shotSound = null!;
    public AudioClip shot = null!;
    public SceneObject pointGun = null!;
    public SceneObject rotateObject = null!;
    public Template gunPref = null!;
    public Template prefFire = null!;
    public Transform this_transform = null!;
    public SceneObject add1 = null!;
    public SceneObject add2 = null!;
    public SceneObject add3 = null!;
    public int levelTower;
    public Transform rotateObjectTr = null!;

    /// <summary>Nominal seconds between shots.</summary>
    public float delzyGun;

    /// <summary>Seconds of the present cycle: the nominal interval give or take a third.</summary>
    public float delzyGunReal;

    public float range;
    public SceneObject? target;
    public Collider? currentCollider;
    public float deltaDemage;
    public float demageTower;
    public bool chance;
    public float currentDemage;
    public SceneObject snowObject = null!;

    public int LevelTower => levelTower;

    public override void Start()
    {
        snowObject.SetActive(false);
        this_transform = Transform;
        shotSound = SceneObject.RequireComponent<AudioSource>();
        levelTower = 0;
        add1.SetActive(false);
        add2.SetActive(false);
        add3.SetActive(false);
        UpgradeThisTower(levelTower);
        rotateObjectTr = rotateObject.Transform;
        StartRoutine(gunReady());
    }

    public void UpgradeThisTower(int lvl)
    {
        switch (lvl)
        {
            case 0:
                demageTower = UpgradeTower.BaseDemageRifle;
                deltaDemage = UpgradeTower.BaseDemageRifle * 0.25f;
                range = UpgradeTower.BaseDistanceRifle;
                delzyGun = UpgradeTower.BaseSpeedRifle;
                break;
            case 1:
                delzyGun = UpgradeTower.addSpeedRifle;
                add1.SetActive(true);
                break;
            case 2:
                range = UpgradeTower.addDistanceRifle;
                add2.SetActive(true);
                break;
            case 3:
                demageTower = UpgradeTower.addDemageRifle;
                deltaDemage = UpgradeTower.addDemageRifle * 0.25f;
                add3.SetActive(true);
                break;
            case 4:
                chance = true;
                snowObject.SetActive(true);
                break;
        }
    }

    public void AddLevel(int level)
    {
        levelTower = level;
        UpgradeThisTower(level);
    }

    public void GetParameter()
    {
        UpgradeTower.currentDemage = demageTower;
        UpgradeTower.currentDistance = range;
        UpgradeTower.currentSpeed = delzyGun;
        UpgradeTower.currentBonus = chance;
    }

    public void DelayDemage()
    {
        currentDemage = RifleHit.Roll(Random, demageTower, chance);
        RifleHit.Land(Random, target, currentDemage, deltaDemage);
    }

    private IEnumerator<Wait> gunReady()
    {
        while (true)
        {
            yield return Wait.Seconds(delzyGunReal);
            delzyGunReal = delzyGun + Random.Range(-delzyGun / 3f, delzyGun / 3f);
            var own = this_transform.Position;
            var nearest = Shots.FindNearest(World, own, range, found);
            if (nearest is null)
            {
                continue;
            }
            currentCollider = nearest;
            target = nearest.SceneObject;
            var aim = target.Transform.Position;
            var muzzle = pointGun.Transform.Position;
            Shots.TurnFlat(rotateObjectTr, own, aim);
            Shots.Flash(World, prefFire, muzzle, aim - own, 2f);
            Shots.Launch(World, gunPref, muzzle, aim - muzzle);
            shotSound.PlayOneShot(shot);
            CallLater(nameof(DelayDemage), 0.25f);
        }
    }
}
