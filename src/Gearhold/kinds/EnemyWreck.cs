namespace Gearhold;

/// <summary>How a destroyed enemy leaves: a vehicle tips over and sinks, the heaviest only sinks, an airship falls burning.</summary>
public enum EnemyWreck
{
    TipsOverAndSinks,
    Sinks,
    Falls,
}
