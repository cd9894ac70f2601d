using System.Numerics;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// One of the stress battle's guns as the floor takes it over: where it stands and fires from, its reach,
/// its interval (given or taken a third at random for a rifle tower) and its damage.
/// </summary>
public readonly record struct FloorGun(FloorGunKind Kind, Vector3 Position, Vector3 Muzzle, float Range, float Interval, bool Irregular, float Damage, bool Chance);
