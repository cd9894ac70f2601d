using System.Globalization;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// One kind of enemy: the level the waves draw it by, what the spawner hands the new unit (health, price,
/// speed before the difficulty's share, travel height), how its wreck moves, its measures, its symbol in the
/// colour-blind-safe look, and its template: the body every enemy shares with the look that content draws
/// for this kind.
/// </summary>
public sealed class EnemyKind
{
    public EnemyKind(
        int level, string name, float health, int price, float baseSpeed, float altitude, EnemyWreck wreck, EnemyMeasures measures,
        SpriteShape symbolShape, ColorRgba symbolColour, Action<SceneObject, SceneObject> look, bool burns = false, float shake = 0f)
    {
        Level = level;
        Name = name;
        Health = health;
        Price = price;
        BaseSpeed = baseSpeed;
        Altitude = altitude;
        Wreck = wreck;
        Measures = measures;
        Burns = burns;
        Shake = shake;
        Symbol = new Sprite("KindSymbol" + level.ToString(CultureInfo.InvariantCulture), symbolShape, symbolColour);
        Template = new Template(name, world => EnemyBody.Build(world, this, look)) { Reusable = true };
        Blast = BlastEffects.Blast(name + "Blast", DrawnLength, scorched: !Flies, smokes: !Flies, burns, strength: 1f + ((level - 1) * 0.25f));
    }

    public int Level { get; }

    /// <summary>The template's name and its root's.</summary>
    public string Name { get; }

    public float Health { get; }

    /// <summary>Gold paid when it is destroyed.</summary>
    public int Price { get; }

    /// <summary>Speed on "Easy"; each step of difficulty adds two.</summary>
    public float BaseSpeed { get; }

    /// <summary>Height of the root above the ground while it travels.</summary>
    public float Altitude { get; }

    public EnemyWreck Wreck { get; }

    public EnemyMeasures Measures { get; }

    /// <summary>The shape in its own colour beside its health bar in the colour-blind-safe look, so the kinds read by shape too.</summary>
    public Sprite Symbol { get; }

    public Template Template { get; }

    /// <summary>The explosion it ends in, sized to the model.</summary>
    public Template Blast { get; }

    /// <summary>How far its blast shakes the picture, in world units: 0 for the light kinds.</summary>
    public float Shake { get; }

    /// <summary>Its wreck burns as well as smokes (the heavy kinds).</summary>
    public bool Burns { get; }

    /// <summary>About how long the model is drawn, in world units: what its effects are sized to.</summary>
    public float DrawnLength => Measures.HitRadius * 2f;

    /// <summary>An airship floats; everything else stands on the ground at its travel height.</summary>
    public bool Flies => Wreck == EnemyWreck.Falls;
}
