using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// A soft-edged line painted over a material's picture, such as a road across a terrain: a polyline in
/// the picture's own coordinates, (0, 0) at its first painted row's first pixel and (1, 1) at the last
/// row's last pixel, with <see cref="Width"/> in the same units (a fraction of the picture's width).
/// On a <see cref="PrimitiveShape.Plane"/>, picture x runs along the plane's local +x and picture y along its
/// local +z, so picture point (u, v) lies at local (u - 0.5, 0, v - 0.5).
/// </summary>
public sealed record PictureStroke(IReadOnlyList<Vector2> Points, float Width, ColorRgba Color);
