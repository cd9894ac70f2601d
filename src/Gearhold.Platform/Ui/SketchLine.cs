using System.Numerics;

namespace Gearhold.Platform;

/// <summary>A straight stroke of a sketch, its ends in shares of the widget and its width in canvas units.</summary>
public readonly record struct SketchLine(Vector2 From, Vector2 To, float Width, ColorRgba Color);
