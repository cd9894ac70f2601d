using System.Numerics;

namespace Gearhold.Platform;

/// <summary>A mark of a sketch: an outline painted at a point given in shares of the widget, its size in canvas units.</summary>
public readonly record struct SketchMark(Vector2 At, float Size, SpriteShape Shape, ColorRgba Color);
