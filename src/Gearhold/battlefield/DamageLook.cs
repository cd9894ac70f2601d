using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What an enemy shows of the damage it takes: a spark burst on every hit and, when it is destroyed, a blast
/// where it stood (which goes on smoking over a vehicle's wreck, and burning over the heavy ones) and a
/// body that chars to near-black within half a second.
/// </summary>
public sealed class DamageLook : Behaviour
{
    /// <summary>Seconds the paint takes to char.</summary>
    public const float CharSeconds = 0.5f;

    /// <summary>The colour a wreck chars to, as a tint over its paint.</summary>
    public static readonly ColorRgba Charred = new(34, 31, 29);

    private static readonly ColorRgba Whole = new(70, 220, 80);
    private static readonly ColorRgba Half = new(240, 206, 60);
    private static readonly ColorRgba Last = new(226, 58, 46);

    public ParticleEffect sparks = null!;

    /// <summary>The light a hit flashes over the vehicle.</summary>
    public ParticleEffect flash = null!;
    public Template blast = null!;

    /// <summary>The explosion's sound, heavier for the bigger kinds, and where it sounds from.</summary>
    public AudioClip blastSound = null!;

    public AudioSource blastSource = null!;

    /// <summary>Whether the blast starts on the ground (a vehicle) or where the enemy is (an airship).</summary>
    public bool blastOnGround = true;

    public SceneObject model = null!;

    /// <summary>How far the blast shakes the picture (the heavy enemy and the airship), 0 for none.</summary>
    public float shake;

    /// <summary>The fill of the health bar, painted white so that its tint alone gives its colour.</summary>
    public MeshRenderer healthFill = null!;

    /// <summary>The contact shadow under the enemy, which goes with the living vehicle.</summary>
    public SpriteRenderer shadow = null!;

    private readonly List<MeshRenderer> paint = new();
    private float charAge = -1f;

    /// <summary>A hit that leaves <paramref name="health"/> (0 to 1) of the enemy's health.</summary>
    public void Hit(float health)
    {
        sparks.Play();
        flash.Play();
        ShowHealth(health);
    }

    /// <summary>Paints the health bar for <paramref name="health"/> (0 to 1) in the look the world shows now.</summary>
    public void ShowHealth(float health) => healthFill.Tint = HealthColour(health, World.ColourSafe);

    /// <summary>
    /// Green when whole, yellow at half, red near the end; in the colour-blind-safe look bluish green,
    /// yellow and vermillion, which stay apart without telling red from green.
    /// </summary>
    public static ColorRgba HealthColour(float health, bool colourSafe = false)
    {
        var (whole, half, last) = colourSafe ? (ColourSafePalette.BluishGreen, ColourSafePalette.Yellow, ColourSafePalette.Vermillion) : (Whole, Half, Last);
        return health >= 0.5f ? ColorRgba.Lerp(half, whole, (health - 0.5f) * 2f) : ColorRgba.Lerp(last, half, health * 2f);
    }

    /// <summary>Room for every part of the model, so a wreck collects its paint without growing the list.</summary>
    public override void OnBuilt()
    {
        model.GetComponentsInChildren(paint, includeInactive: true);
        paint.Clear();
    }

    public void Wreck()
    {
        // Where the vehicle is seen, which on its way into the gate is off its road.
        var at = model.Transform.Position;
        if (blastOnGround)
        {
            at.Y = 0f;
        }
        Instantiate(blast, at, Rotations.Euler(-90f, 0f, 0f));
        blastSource.PlayOneShot(blastSound);
        if (shake > 0f)
        {
            World.MainCamera?.SceneObject.GetComponent<CameraShake>()?.Shake(shake);
        }
        shadow.Enabled = false;
        paint.Clear();
        model.GetComponentsInChildren(paint);
        charAge = 0f;
        ResumeFrameUpdate();
    }

    public override void FrameUpdate()
    {
        // A living enemy, a wreck charred through, or a world nobody draws: nothing to paint until a wreck.
        if (charAge < 0f || charAge > CharSeconds || !World.Options.Drawn)
        {
            RestFrameUpdate();
            return;
        }
        charAge += Time.DeltaTime;
        var tint = ColorRgba.Lerp(ColorRgba.White, Charred, charAge / CharSeconds);
        foreach (var renderer in paint)
        {
            renderer.Tint = tint;
        }
    }
}
