/*
 * Pairs a time with a vector, immutable and compared by value.
 */
using System.Numerics;

namespace Gearhold.Platform;

public readonly record struct Keyframe(float Time, Vector3 Value);
