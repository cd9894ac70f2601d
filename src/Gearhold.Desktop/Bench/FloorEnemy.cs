namespace Gearhold.Desktop.Bench;

/// <summary>What the floor takes over from one of the stress battle's enemies: how it drives, lasts, pays and leaves its wreck.</summary>
public readonly record struct FloorEnemy(float Speed, float Health, int Price, float Altitude, float WreckSeconds);
