/*
 * Measures distance along a ray in multiples of Direction's length.
 */
using System.Numerics;

namespace Gearhold.Platform;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
