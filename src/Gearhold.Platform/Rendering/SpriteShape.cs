using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// An outline a sprite is painted in, given as an inside test on a unit square (x right, y up, centre
/// (0, 0), edges at ±0.5). The engine knows the two box outlines; a game describes its own icons.
/// </summary>
public sealed class SpriteShape
{
    public SpriteShape(string name, Func<Vector2, bool> inside)
    {
        Name = name;
        this.inside = inside;
    }

    private readonly Func<Vector2, bool> inside;

    /// <summary>The whole square; the host draws it as a plain panel.</summary>
    public static SpriteShape Rectangle { get; } = new("Rectangle", p => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f);

    /// <summary>The square with rounded corners; the host draws it as a rounded panel.</summary>
    public static SpriteShape RoundedRectangle { get; } = new("RoundedRectangle", p => Outlines.RoundedBox(p, 0.5f, 0.16f));

    public string Name { get; }

    /// <summary>Whether a point of the unit square lies inside the outline.</summary>
    public bool Inside(Vector2 p) => inside(p);

    public override string ToString() => Name;
}
