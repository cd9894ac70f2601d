using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// A quad in the world, centred on <see cref="Position"/>: camera-facing, or lying in a plane when
/// <see cref="HalfRight"/> and <see cref="HalfUp"/> (half its width and height as world vectors) are set.
/// </summary>
internal readonly record struct Billboard(Vector3 Position, Vector2 Size, Vector4 Color, Texture2D Texture, float RotationRadians, Vector3 HalfRight = default, Vector3 HalfUp = default)
{
    public bool FacesCamera => HalfRight == Vector3.Zero && HalfUp == Vector3.Zero;
}
