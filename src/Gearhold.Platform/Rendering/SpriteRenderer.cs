using System.Numerics;

namespace Gearhold.Platform;

/// <summary>Draws a sprite in the world, after the solid scene and blended over it.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's colour.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// Where on its object the sprite is drawn, in the object's own axes, and how it is turned there: a
    /// sprite can sit apart from its object's centre (a shadow on the ground under a flying thing) without an
    /// object of its own.
    /// </summary>
    public Vector3 Offset { get; set; }

    /// <inheritdoc cref="Offset"/>
    public Quaternion Turn { get; set; } = Quaternion.Identity;

    /// <summary>Turn to face the camera (markers, health bars) instead of lying in the object's x-y plane.</summary>
    public bool Billboard { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Drawn only while the world shows its colour-blind-safe look (a kind's symbol, a bar's notches).</summary>
    public bool OnlyColourSafe { get; set; }
}
