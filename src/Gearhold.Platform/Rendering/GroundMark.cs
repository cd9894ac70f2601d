using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// One picture on the ground: where, turned how from lying in the x-z plane, how big and what colour, the game
/// time it is gone at and the seconds before that over which it fades.
/// </summary>
public readonly record struct GroundMark(Sprite? Picture, Vector3 At, Quaternion Rotation, Vector2 Size, ColorRgba Color, double EndsAt, float FadeSeconds);
