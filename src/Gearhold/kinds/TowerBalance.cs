namespace Gearhold;

/// <summary>A tower kind's damage, range and shot interval at level 0, and the value each upgrade puts in place of each.</summary>
public readonly record struct TowerBalance(
    float BaseDemage, float addDemage, float BaseDistance, float addDistance, float BaseSpeed, float addSpeed);
