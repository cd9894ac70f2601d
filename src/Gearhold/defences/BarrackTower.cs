using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The barracks: it shoots nothing itself but sends out a tank when built and another at a fixed interval.
/// Its damage, range, interval and bonus go to the tanks made after an upgrade: its range is how far its
/// tanks look for enemies.
/// </summary>
public sealed class BarrackTower : UpgradableTower
{
    public Template prefHero1 = null!;
    public SceneObject CreatePoint = null!;

    /// <summary>Seconds between tanks at level 0; each level adds two.</summary>
    public float timeCreate = 60f;

    public override void Start()
    {
        SetUpLevelZero();
        CreateTankPrefub();
        StartRoutine(CreateTank());
    }

    /// <summary>A tank at the gate, facing a random way, with the barracks' present values and 50 s to live.</summary>
    public void CreateTankPrefub()
    {
        int yaw = Random.Range(-180, 179);
        var tank = Instantiate(prefHero1, CreatePoint.Transform.Position, Rotations.Euler(0f, yaw, 0f)).RequireComponent<TankMove>();
        tank.AddDate(timeCreate - 10f, demageTower, delzyGun, chance);
        tank.range = range;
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
