using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// What every enemy template shares: the root with <see cref="EnemyMove"/> and the collider that damage
/// queries hit, a body child with the wreck behaviour, the model under the body, and a flat health bar
/// above. The root stands at the kind's travel height, so each model reaches down to the ground from there.
/// </summary>
public static class EnemyBody
{
    /// <summary>The health bar's size against its own unit measures: about a vehicle's width at the camera's distance.</summary>
    private const float HealthBarScale = 3f;

    /// <summary>
    /// How tall a health bar's dark backing is, in the bar's units (it is <see cref="EnemyMove.BarWidth"/> wide):
    /// tall enough that the slant of the view leaves it 5 pixels high when the bar is 32 wide.
    /// </summary>
    public const float BarBackHeight = 0.28f;

    /// <summary>The ring over an enemy too small in the picture to read: in the enemies' rust, brightened.</summary>
    private static readonly Sprite OverviewRing = new("OverviewRing", Icons.Ring, new ColorRgba(255, 110, 60, 235));

    private static readonly Sprite GroundShadow = new("ContactShadow", Icons.Circle, new ColorRgba(0, 0, 0, 110));
    private static readonly Sprite AirShadow = new("AirshipShadow", Icons.Circle, new ColorRgba(0, 0, 0, 80));
    private static readonly Material BarBack = ModelParts.Paint("HealthBack", 28, 28, 32);
    private static readonly Material BarFill = ModelParts.Paint("HealthFill", 255, 255, 255);

    /// <summary>The bar lies flat facing the sky, so it reads from above whichever way the enemy drives.</summary>
    private static readonly Quaternion BarFacingTheSky = Rotations.LookRotation(Vector3.UnitY, -Vector3.UnitZ);

    /// <summary>The body's rocking as it drives, one clip for every enemy: a crowd's rocking reads the same keys.</summary>
    private static readonly AnimationClip Drive = new("Drive", 0.6f, WrapMode.Loop, new AnimationCurve(AnimatedProperty.LocalPosition, new[]
    {
        new Keyframe(0f, Vector3.Zero), new Keyframe(0.3f, new Vector3(0f, 0.08f, 0f)), new Keyframe(0.6f, Vector3.Zero),
    }));

    /// <summary>
    /// Builds a kind's enemy, drawn and hit at its own measures. Ground bodies get the wreck behaviour
    /// before the look is added.
    /// </summary>
    public static SceneObject Build(World world, EnemyKind kind, Action<SceneObject, SceneObject> look)
    {
        var root = world.CreateObject(kind.Name);
        root.Tag = Tags.Enemy;
        // First on the object: the overview looks it up for every enemy every frame.
        var zoomLook = root.AddComponent<ZoomLook>();
        var collider = root.AddComponent<SphereCollider>();
        collider.Center = kind.Measures.HitCenter;
        collider.Radius = kind.Measures.HitRadius;
        var body = ModelParts.Group(root, "Body", Vector3.Zero);
        var model = ModelParts.Group(body, "Model", Vector3.Zero);
        var rocking = body.AddComponent<ClipPlayer>();
        rocking.AddClip(Drive);
        // The rocking shows only on a body in the picture: a crowd's is mostly out of it.
        rocking.SeenRadius = kind.DrawnLength;
        rocking.Play();
        var bar = ModelParts.Group(root, "HealthBar", new Vector3(0f, kind.Measures.BarHeight, 0f));
        bar.Transform.LocalScale = new Vector3(HealthBarScale);
        bar.Transform.KeepsWorldRotation = true;
        bar.Transform.LocalRotation = BarFacingTheSky;
        ModelParts.Part(bar, "Back", PrimitiveShape.Cube, BarBack, new Vector3(0f, 0f, -0.01f), new Vector3(EnemyMove.BarWidth, BarBackHeight, 0.03f));
        var fill = ModelParts.Group(bar, "Fill", Vector3.Zero);
        var green = ModelParts.Part(fill, "Green", PrimitiveShape.Cube, BarFill, Vector3.Zero, new Vector3(EnemyMove.BarWidth * 0.96f, BarBackHeight - 0.07f, 0.04f));
        var move = root.AddComponent<EnemyMove>();
        move.unitBody = body;
        move.imVit = bar;
        move.sprGreen = fill;
        if (!kind.Flies)
        {
            body.AddComponent<PingPongUnit>();
        }
        move.damageLook = AddDamageLook(root, kind, model);
        move.damageLook.shadow = ContactShadow(root, kind);
        move.damageLook.healthFill = green.RequireComponent<MeshRenderer>();
        move.damageLook.healthFill.Tint = Gearhold.DamageLook.HealthColour(1f, world.ColourSafe);
        var arrival = root.AddComponent<GateArrival>();
        arrival.model = model.Transform;
        arrival.body = body.Transform;
        arrival.shadow = move.damageLook.shadow.Transform;
        arrival.bar = bar.Transform;
        move.gateArrival = arrival;
        ColourSafeMarks(bar, kind);
        OverviewMark(zoomLook, root, bar, kind);
        look(body, model);
        return root;
    }

    /// <summary>
    /// What the colour-blind-safe look adds to the bar: the kind's symbol on a dark disc at its left end, and
    /// notches at each quarter, so both the kind and the health left read without telling colours apart.
    /// </summary>
    private static void ColourSafeMarks(SceneObject bar, EnemyKind kind)
    {
        var mark = ModelParts.Group(bar, "KindMark", new Vector3(-(EnemyMove.BarWidth * 0.5f) - 0.42f, 0f, 0.05f));
        Mark(mark, "KindMarkBacking", ColourSafePalette.SymbolBacking, 0.8f, 0f);
        Mark(mark, "KindMarkSymbol", kind.Symbol, 0.6f, 0.01f);
        for (int quarter = 1; quarter <= 3; quarter++)
        {
            float x = (EnemyMove.BarWidth * quarter / 4f) - (EnemyMove.BarWidth * 0.5f);
            var notch = ModelParts.Part(bar, "Notch" + quarter, PrimitiveShape.Cube, BarBack, new Vector3(x, 0f, 0.03f), new Vector3(0.035f, BarBackHeight - 0.02f, 0.06f));
            var paint = notch.RequireComponent<MeshRenderer>();
            paint.OnlyColourSafe = true;
            paint.CastsShadows = false;
        }
    }

    /// <summary>The ring shown over the enemy once the view is so wide that its body would not read, and its bar's growth then (see <see cref="OverviewLooks"/>).</summary>
    private static void OverviewMark(ZoomLook look, SceneObject root, SceneObject bar, EnemyKind kind)
    {
        var ring = ModelParts.Group(root, "overviewRing", kind.Measures.HitCenter);
        var drawn = ring.AddComponent<SpriteRenderer>();
        drawn.Sprite = OverviewRing;
        drawn.Billboard = true;
        drawn.Enabled = false;
        look.bar = bar.Transform;
        look.barScale = HealthBarScale;
        look.barSize = new Vector2(EnemyMove.BarWidth, BarBackHeight);
        look.mark = drawn;
        look.drawnSize = kind.DrawnLength;
        look.enemy = root.RequireComponent<EnemyMove>();
    }

    private static void Mark(SceneObject parent, string name, Sprite sprite, float size, float lift)
    {
        var mark = ModelParts.Group(parent, name, new Vector3(0f, 0f, lift));
        var drawn = mark.AddComponent<SpriteRenderer>();
        drawn.Sprite = sprite;
        drawn.Size = new Vector2(size);
        drawn.OnlyColourSafe = true;
    }

    /// <summary>
    /// A soft dark oval on the ground under the enemy, the length of its model: under a vehicle it seats the
    /// model on the ground, under an airship it shows how high it flies.
    /// </summary>
    private static SpriteRenderer ContactShadow(SceneObject root, EnemyKind kind)
    {
        var shadow = ModelParts.Group(root, "Shadow", new Vector3(0f, ScorchMark.GroundLift - kind.Altitude, 0f));
        shadow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sprite = shadow.AddComponent<SpriteRenderer>();
        sprite.Sprite = kind.Flies ? AirShadow : GroundShadow;
        sprite.Size = new Vector2(kind.DrawnLength * 0.6f, kind.DrawnLength);
        return sprite;
    }

    /// <summary>Sparks over the hit sphere's centre; the blast of a vehicle's wreck smokes (and the heavy ones' burns) where it stood, an airship's wreck burns as it falls.</summary>
    private static DamageLook AddDamageLook(SceneObject root, EnemyKind kind, SceneObject model)
    {
        float size = kind.DrawnLength;
        var look = root.AddComponent<DamageLook>();
        // Above the body rather than in it, so that its roof does not hide the sparks and the flash.
        look.sparks = BlastEffects.Sparks(root, kind.Measures.HitCenter + new Vector3(0f, kind.Measures.HitRadius * 0.7f, 0f), size);
        look.flash = BlastEffects.HitFlash(look.sparks, size);
        look.blast = kind.Blast;
        look.blastSound = BattleSounds.ExplosionOf(kind.Flies, kind.Burns);
        look.blastSource = BattlefieldSound.On(root);
        look.blastOnGround = !kind.Flies;
        look.model = model;
        look.shake = kind.Shake;
        return look;
    }
}
