using System.Numerics;

namespace Gearhold;

/// <summary>
/// The fixed lay-out of one level: the ten waypoints of the path (x, z), where the castle and the
/// support aircraft stand, the building spots in the order they are made, and the decoration.
/// </summary>
public sealed record LevelLayout(
    Vector2[] Waypoints,
    Vector3 CastlePosition,
    Vector3 CastleEuler,
    Vector3 AircraftPosition,
    float AircraftYaw,
    DecorationKind Decoration,
    BuildingSpot[] Spots,
    bool HasLake = false);
