using System.Numerics;

namespace Gearhold.Desktop.Rendering;

/// <summary>A ray in world space: a start point and a unit-length direction.</summary>
public readonly record struct WorldRay(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at the given distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
