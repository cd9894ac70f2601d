using Gearhold.Platform;

namespace Gearhold;

/// <summary>The barracks: it shoots nothing itself but sends out a tank when built and another at a fixed interval.</summary>
public sealed class BarrackTower : Behaviour, IUpgradableTower
{
    /// <summary>Damage of one shot of a new tank.</summary>
    public float demageTower;

    /// <summary>Shown on the upgrade panel; the tanks search within their own radius.</summary>
    public float range;

    /// <summary>Seconds between two shots of a new tank.</summary>
    public float delzyGun;

    /// <summary>The bonus of level 4, handed to new tanks.</summary>
    public bool chance;

    public int levelTower;
    public SceneObject add1 = null!;
    public SceneObject add2 = null!;
    public SceneObject add3 = null!;
    public Template prefHero1 = null!;
    public SceneObject CreatePoint = null!;

    /// <summary>Seconds between tanks at level 0; each level adds two.</summary>
    public float timeCreate = 60f;

    public SceneObject snowObject = null!;

    public int LevelTower => levelTower;

    public override void Start()
    {
        snowObject.SetActive(false);
        add1.SetActive(false);
        add2.SetActive(false);
        add3.SetActive(false);
        levelTower = 0;
        UpgradeThisTower(0);
        CreateTankPrefub();
        StartRoutine(CreateTank());
    }

    public void UpgradeThisTower(int lvl)
    {
        switch (lvl)
        {
            case 0:
                demageTower = UpgradeTower.BaseDemageBarrack;
                range = UpgradeTower.BaseDistanceBarrack;
                delzyGun = UpgradeTower.BaseSpeedBarrack;
                break;
            case 1:
                delzyGun = UpgradeTower.addSpeedBarrack;
                add1.SetActive(true);
                break;
            case 2:
                range = UpgradeTower.addDistanceBarrack;
                add2.SetActive(true);
                break;
            case 3:
                demageTower = UpgradeTower.addDemageBarrack;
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

    /// <summary>A tank at the gate, facing a random way, with the barracks' present values and 50 s to live.</summary>
    public void CreateTankPrefub()
    {
        int yaw = Random.Range(-180, 179);
        var tank = Instantiate(prefHero1, CreatePoint.Transform.Position, Rotations.Euler(0f, yaw, 0f));
        tank.RequireComponent<TankMove>().AddDate(timeCreate - 10f, demageTower, delzyGun, chance);
    }

    private IEnumerator<Wait> CreateTank()
    {
        while (true)
        {
            yield return Wait.Seconds(timeCreate + (2f * levelTower));
            CreateTankPrefub();
        }
    }
}
