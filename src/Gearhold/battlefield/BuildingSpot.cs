namespace Gearhold;

/// <summary>Where an empty building spot stands on a level, and which way it faces.</summary>
public readonly record struct BuildingSpot(float X, float Z, float Yaw);
