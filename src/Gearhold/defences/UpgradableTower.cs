using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What every tower kind shares: its level, its damage, range and interval, and the upgrade ladder that
/// changes one of them per level (1 interval, 2 range, 3 damage, 4 the bonus) and shows a decoration.
/// </summary>
public abstract class UpgradableTower : Behaviour
{
    public SceneObject add1 = null!;
    public SceneObject add2 = null!;
    public SceneObject add3 = null!;
    public SceneObject snowObject = null!;

    /// <summary>0 when built, 4 after the last upgrade.</summary>
    public int levelTower;

    /// <summary>Damage of one hit.</summary>
    public float demageTower;

    /// <summary>Radius of the enemy search.</summary>
    public float range;

    /// <summary>Seconds between shots.</summary>
    public float delzyGun;

    /// <summary>The bonus of level 4.</summary>
    public bool chance;

    /// <summary>The tower's kind, whose record holds its values; set as the template builds it.</summary>
    public TowerKind Kind { get; set; } = null!;

    /// <summary>Sets the level and applies that one step of the ladder; the upgrade panel calls it.</summary>
    public void AddLevel(int level)
    {
        levelTower = level;
        UpgradeThisTower(level);
    }

    /// <summary>Hands damage, range, interval and bonus to the upgrade panel.</summary>
    public void GetParameter()
    {
        UpgradeTower.currentDemage = demageTower;
        UpgradeTower.currentDistance = range;
        UpgradeTower.currentSpeed = delzyGun;
        UpgradeTower.currentBonus = chance;
    }

    public virtual void UpgradeThisTower(int lvl)
    {
        var balance = Kind.Balance;
        switch (lvl)
        {
            case 0:
                demageTower = balance.Damage;
                range = balance.Range;
                delzyGun = balance.Interval;
                break;
            case 1:
                delzyGun = balance.UpgradedInterval;
                add1.SetActive(true);
                break;
            case 2:
                range = balance.UpgradedRange;
                add2.SetActive(true);
                break;
            case 3:
                demageTower = balance.UpgradedDamage;
                add3.SetActive(true);
                break;
            case 4:
                chance = true;
                snowObject.SetActive(true);
                break;
        }
    }

    /// <summary>A tower just built: no decorations, level 0 and the base values.</summary>
    protected void SetUpLevelZero()
    {
        snowObject.SetActive(false);
        levelTower = 0;
        add1.SetActive(false);
        add2.SetActive(false);
        add3.SetActive(false);
        UpgradeThisTower(levelTower);
    }
}
