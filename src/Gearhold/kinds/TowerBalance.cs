namespace Gearhold;

/// <summary>
/// A tower kind's damage of one hit, range and seconds between shots as built, and the value each upgrade
/// puts in place of each (it replaces the value, it is not added to it).
/// </summary>
public readonly record struct TowerBalance(
    float Damage, float UpgradedDamage, float Range, float UpgradedRange, float Interval, float UpgradedInterval);
