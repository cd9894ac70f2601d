using Gearhold.Platform;

namespace Gearhold;

/// <summary>The rocket tower: it launches a homing rocket at the nearest enemy in range; the rocket deals the damage.</summary>
public sealed class RocetTower : Behaviour, IUpgradableTower
{
    private readonly List<Collider> found = new();

    public AudioSource shotSound = null!;
    public AudioClip shot = null!;
    public SceneObject pointGun = null!;
    public SceneObject rotateObject = null!;
    public Template gunPref = null!;
    public SceneObject add1 = null!;
    public SceneObject add2 = null!;
    public SceneObject add3 = null!;
    public int levelTower;
    public Transform rotateObjectTr = null!;

    /// <summary>Seconds between launches.</summary>
    public float delzyGun;

    public float range;
    public SceneObject? target;
    public Collider? currentCollider;
    public float demageTower;

    /// <summary>The bonus of level 4, handed to each rocket.</summary>
    public bool chance;

    public SceneObject snowObject = null!;
    public Transform _thisTr = null!;

    public int LevelTower => levelTower;

    public override void Start()
    {
        snowObject.SetActive(false);
        _thisTr = Transform;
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
                demageTower = UpgradeTower.BaseDemageRocket;
                range = UpgradeTower.BaseDistanceRocket;
                delzyGun = UpgradeTower.BaseSpeedRocket;
                break;
            case 1:
                delzyGun = UpgradeTower.addSpeedRocket;
                add1.SetActive(true);
                break;
            case 2:
                range = UpgradeTower.addDistanceRocket;
                add2.SetActive(true);
                break;
            case 3:
                demageTower = UpgradeTower.addDemageRocket;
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

    private IEnumerator<Wait> gunReady()
    {
        while (true)
        {
            yield return Wait.Seconds(delzyGun);
            var own = _thisTr.Position;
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
            Shots.Launch(World, gunPref, muzzle, aim - muzzle).RequireComponent<RocketMove>().Upgrade(demageTower, chance, target);
            shotSound.PlayOneShot(shot);
        }
    }
}
