using System.Numerics;

namespace Gearhold;

/// <summary>An enemy's hit sphere (centre and radius) and the height of its health bar, in the model's own measures.</summary>
public readonly record struct EnemyMeasures(Vector3 HitCenter, float HitRadius, float BarHeight);
