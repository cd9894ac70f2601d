using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// How an enemy or a tower keeps reading as the view widens: its health bar, grown past its own size once it
/// would shrink under the bar's smallest on the screen, and a mark drawn over it (a ring over an enemy, its
/// kind's icon over a tower) while its model shows smaller than <see cref="showBelowPixels"/>.
/// </summary>
public sealed class ZoomLook : Component
{
    /// <summary>The health bar, or null for a tower.</summary>
    public Transform? bar;

    /// <summary>The enemy whose look this is, or null for a tower: a wreck shows no mark, and the minimap and edge markers pass it over.</summary>
    public EnemyMove? enemy;

    /// <summary>The bar's own scale at the close view.</summary>
    public float barScale = 1f;

    /// <summary>The width and height of the bar's backing, in the bar's units before its scale.</summary>
    public Vector2 barSize = Vector2.One;

    public SpriteRenderer mark = null!;

    /// <summary>How long or tall the model is, in its own units (before the scale it is built at).</summary>
    public float drawnSize;

    /// <summary>The model's on-screen size under which the mark shows.</summary>
    public float showBelowPixels = 24f;

    /// <summary>How big the mark shows on the screen, in pixels.</summary>
    public float markPixels = 26f;
}
