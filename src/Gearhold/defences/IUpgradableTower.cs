namespace Gearhold;

/// <summary>What the upgrade panel needs of every tower kind: its level, its values and the next step up.</summary>
public interface IUpgradableTower
{
    /// <summary>0 when built, 4 after the last upgrade.</summary>
    int LevelTower { get; }

    /// <summary>Hands damage, range, interval and bonus to the panel's display values.</summary>
    void GetParameter();

    /// <summary>Sets the level and applies that one step of the upgrade ladder.</summary>
    void AddLevel(int level);
}
