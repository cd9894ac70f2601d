using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>A camera-facing quad in the world, centred on <see cref="Position"/>.</summary>
internal readonly record struct Sprite(Vector3 Position, Vector2 Size, Vector4 Color, Texture2D Texture, float RotationRadians);
