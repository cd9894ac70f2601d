using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// Explosions, hit sparks and the smoke and fire of wrecks. A blast is sized to what explodes: its fireball
/// spans two to three times that size, with a flash, debris, smoke that lingers and a scorch on the ground.
/// Like every effect of the defences its particles leave along its own +z, which the −90° turn about x it is
/// made with points up.
/// </summary>
public static class BlastEffects
{
    /// <summary>Seconds a blast lies where it went off, as long as a wreck: then it goes, with its smoke.</summary>
    public const float BlastSeconds = PingPongUnit.WreckSeconds;

    /// <summary>Seconds a blast's scorch stays on the ground: a few longer than the wreck over it, fading at the end.</summary>
    public const float ScorchSeconds = BlastSeconds + 3f;

    /// <summary>Seconds the fireball takes to bloom and fade.</summary>
    public const float FireballSeconds = 0.4f;

    /// <summary>Seconds the flash of light lies on the ground.</summary>
    public const float GroundFlashSeconds = 0.3f;

    /// <summary>Seconds the white-hot core of a blast shows, before its fireball takes over.</summary>
    public const float CoreFlashSeconds = 0.1f;

    private static readonly Sprite GroundGlow = new("BlastGroundFlash", Icons.Circle, new ColorRgba(255, 190, 100, 150));
    private static readonly Sprite Scorch = new("Scorch", Icons.Blot, new ColorRgba(24, 20, 18, 190));

    /// <summary>
    /// A blast for something <paramref name="size"/> units across, <paramref name="scorched"/> leaving a mark
    /// under it: a fireball that blooms to two and a half times that size (its particles, soft-edged, are drawn bigger) and fades in
    /// <see cref="FireballSeconds"/>, a flash of light on the ground, dark smoke rising for two to three
    /// seconds, embers and dark debris thrown out and falling back, and a <paramref name="dusty"/> impact's
    /// dust rolling out over the ground, and a <paramref name="thud"/> heard from where it lands. <paramref name="strength"/> (1 and up) makes the stronger enemies'
    /// blasts fuller. A wreck's blast stays where the wreck lies and, when it <paramref name="smokes"/>, keeps
    /// smoking over it (and burning, when it <paramref name="burns"/>) while the wreck lasts: the smoke
    /// belongs to the blast rather than to every enemy, so only the wrecks of the moment carry it.
    /// </summary>
    public static Template Blast(string name, float size, bool scorched, bool smokes = false, bool burns = false, bool dusty = false, AudioClip? thud = null, float strength = 1f) => new(name, world =>
    {
        var root = DefenceParts.LevelRoot(world, name);
        // Every part of the blast is one burst up along +z; the stronger enemies' blasts throw more of each.
        // Parts born at one height share one object: a blast is as few objects as its flash, fire, smoke and debris.
        void Burst(SceneObject on, int least, ParticleSettings settings, float rise = 1f)
        {
            settings.Burst = settings.MaxParticles = (int)MathF.Round(least * strength);
            settings.Rate = 0f;
            settings.Duration = 0.05f;
            settings.Direction = Vector3.UnitZ * rise;
            var effect = on.AddComponent<ParticleEffect>();
            effect.Settings = settings;
            effect.PlayOnStart = true;
        }
        Flash(root, size);
        var fireball = ModelParts.Group(root, "fireball", new Vector3(0f, 0f, size * 0.7f));
        var smoke = ModelParts.Group(root, "smoke", new Vector3(0f, 0f, size * 0.5f));
        var debris = ModelParts.Group(root, "debris", new Vector3(0f, 0f, size * 0.3f));
        Burst(fireball, 12, new ParticleSettings
        {
            LifetimeMin = FireballSeconds * 0.75f,
            LifetimeMax = FireballSeconds,
            SpeedMin = size * 0.3f,
            SpeedMax = size * 0.9f,
            StartSize = size * 2f,
            EndSize = size * 4.2f,
            Radius = size * 0.15f,
            Spread = 0.8f,
            StartColor = new ColorRgba(255, 236, 150),
            EndColor = new ColorRgba(232, 84, 20, 0),
        });
        Burst(smoke, 16, new ParticleSettings
        {
            LifetimeMin = 0.3f,
            LifetimeMax = 0.55f,
            SpeedMin = size * 0.8f,
            SpeedMax = size * 1.8f,
            StartSize = size * 0.8f,
            EndSize = size * 0.25f,
            Radius = size * 0.2f,
            Spread = 0.75f,
            StartColor = new ColorRgba(255, 200, 90),
            EndColor = new ColorRgba(200, 50, 16, 0),
        });
        Burst(smoke, 14, new ParticleSettings
        {
            LifetimeMin = 2f,
            LifetimeMax = 3f,
            SpeedMin = size * 0.25f,
            SpeedMax = size * 0.55f,
            StartSize = size * 0.5f,
            EndSize = size * 1.4f,
            Radius = size * 0.25f,
            Spread = 0.35f,
            Gravity = new Vector3(0f, size * 0.25f, 0f),
            StartColor = new ColorRgba(38, 34, 32, 225),
            EndColor = new ColorRgba(96, 92, 88, 0),
        });
        Burst(debris, 14, new ParticleSettings
        {
            LifetimeMin = 0.5f,
            LifetimeMax = 1f,
            SpeedMin = size * 1.5f,
            SpeedMax = size * 3f,
            StartSize = size * 0.1f,
            EndSize = size * 0.05f,
            Radius = size * 0.1f,
            Spread = 0.6f,
            Gravity = new Vector3(0f, -size * 5f, 0f),
            StartColor = new ColorRgba(255, 240, 180),
            EndColor = new ColorRgba(255, 120, 40, 0),
        });
        Burst(debris, 8, new ParticleSettings
        {
            LifetimeMin = 0.8f,
            LifetimeMax = 1.2f,
            SpeedMin = size * 1.6f,
            SpeedMax = size * 2.6f,
            StartSize = size * 0.2f,
            EndSize = size * 0.16f,
            Radius = size * 0.15f,
            Spread = 0.5f,
            Gravity = new Vector3(0f, -size * 5f, 0f),
            StartColor = new ColorRgba(40, 36, 34),
            EndColor = new ColorRgba(30, 28, 26, 60),
        });
        if (dusty)
        {
            Burst(debris, 18, Dust(size), rise: 0.25f);
        }
        if (thud is not null)
        {
            Thud(root, thud);
        }
        if (smokes)
        {
            WreckSmoke(root, size);
        }
        if (burns)
        {
            WreckFlames(root, size);
        }
        if (scorched)
        {
            var mark = ModelParts.Group(root, "scorch", Vector3.Zero);
            var sprite = mark.AddComponent<SpriteRenderer>();
            sprite.Sprite = Scorch;
            sprite.Size = new Vector2(size * 1.5f);
            mark.AddComponent<ScorchMark>().lingers = ScorchSeconds - BlastSeconds;
        }
        world.Destroy(root, BlastSeconds);
        return root;
    })
    { Reusable = true };

    /// <summary>The sparks a hit strikes from an enemy, on a child at <paramref name="at"/>; each hit plays them again.</summary>
    public static ParticleEffect Sparks(SceneObject enemy, Vector3 at, float size) => Emitter(enemy, "HitSparks", at, new ParticleSettings
    {
        Burst = 12,
        Rate = 0f,
        Duration = 0.05f,
        LifetimeMin = 0.12f,
        LifetimeMax = 0.25f,
        SpeedMin = size * 1.5f,
        SpeedMax = size * 3.5f,
        StartSize = size * 0.22f,
        EndSize = size * 0.05f,
        Radius = size * 0.1f,
        Direction = Vector3.UnitY,
        Spread = 1f,
        Gravity = new Vector3(0f, -size * 6f, 0f),
        StartColor = new ColorRgba(255, 246, 190),
        EndColor = new ColorRgba(255, 140, 40, 0),
        MaxParticles = 24,
    }, playOnStart: false);

    /// <summary>
    /// The light a hit flashes over an enemy of <paramref name="size"/>, beside its <paramref name="sparks"/>:
    /// one bright glow over the vehicle for about 70 ms.
    /// </summary>
    public static ParticleEffect HitFlash(ParticleEffect sparks, float size) => Beside(sparks,
        Glow(HitFlashSeconds, size * 1.1f, size * 0.9f, new ColorRgba(255, 250, 230, 190), new ColorRgba(255, 230, 180, 40)));

    /// <summary>One glow that shows for <paramref name="seconds"/>, still where it was born, as it grows or shrinks and fades.</summary>
    private static ParticleSettings Glow(float seconds, float startSize, float endSize, ColorRgba start, ColorRgba end) => new()
    {
        Burst = 1,
        Rate = 0f,
        Duration = 0.01f,
        LifetimeMin = seconds,
        LifetimeMax = seconds,
        SpeedMin = 0f,
        SpeedMax = 0f,
        StartSize = startSize,
        EndSize = endSize,
        Radius = 0f,
        StartColor = start,
        EndColor = end,
        MaxParticles = 1,
    };

    /// <summary>Seconds a hit's flash of light lasts.</summary>
    public const float HitFlashSeconds = 0.07f;

    /// <summary>The smoke that rises from a wreck of <paramref name="size"/> for as long as the wreck lies there.</summary>
    private static ParticleEffect WreckSmoke(SceneObject blast, float size) => Emitter(blast, "WreckSmoke", new Vector3(0f, 0f, size * 0.1f), new ParticleSettings
    {
        Rate = 12f,
        Duration = PingPongUnit.WreckSeconds,
        LifetimeMin = 1.2f,
        LifetimeMax = 2.2f,
        SpeedMin = size * 0.25f,
        SpeedMax = size * 0.5f,
        StartSize = size * 0.3f,
        EndSize = size * 0.8f,
        Radius = size * 0.15f,
        Direction = Vector3.UnitZ,
        Spread = 0.2f,
        StartColor = new ColorRgba(46, 42, 40, 220),
        EndColor = new ColorRgba(110, 108, 104, 0),
        MaxParticles = 32,
    }, playOnStart: true);

    /// <summary>The flames of a heavy wreck, while it lies there.</summary>
    private static ParticleEffect WreckFlames(SceneObject blast, float size) => Emitter(blast, "WreckFlames", new Vector3(0f, 0f, size * 0.1f), new ParticleSettings
    {
        Rate = 30f,
        Duration = PingPongUnit.WreckSeconds,
        LifetimeMin = 0.25f,
        LifetimeMax = 0.55f,
        SpeedMin = size * 0.3f,
        SpeedMax = size * 0.7f,
        StartSize = size * 0.28f,
        EndSize = size * 0.06f,
        Radius = size * 0.18f,
        Direction = Vector3.UnitZ,
        Spread = 0.25f,
        StartColor = new ColorRgba(255, 210, 90, 240),
        EndColor = new ColorRgba(230, 70, 20, 0),
        MaxParticles = 24,
    }, playOnStart: true);

    private static void Thud(SceneObject blast, AudioClip clip)
    {
        var source = BattlefieldSound.On(blast);
        source.Clip = clip;
        source.Soundscape = true;
        blast.AddComponent<ImpactThud>().thud = source;
    }

    /// <summary>The dust an impact throws out low over the ground around it.</summary>
    private static ParticleSettings Dust(float size) => new()
    {
        LifetimeMin = 0.8f,
        LifetimeMax = 1.5f,
        SpeedMin = size * 0.6f,
        SpeedMax = size * 1.4f,
        StartSize = size * 0.35f,
        EndSize = size * 0.9f,
        Radius = size * 0.2f,
        Spread = 1f,
        Gravity = new Vector3(0f, -size * 0.6f, 0f),
        StartColor = new ColorRgba(176, 156, 124, 200),
        EndColor = new ColorRgba(160, 146, 122, 0),
    };

    /// <summary>
    /// The blast's flash, gone after <see cref="CoreFlashSeconds"/>: a white-hot glow at its core, and the
    /// light it throws on the ground, which fades there over <see cref="GroundFlashSeconds"/>.
    /// </summary>
    private static void Flash(SceneObject blast, float size)
    {
        var flash = ModelParts.Group(blast, "flash", new Vector3(0f, 0f, size * 0.5f));
        var core = flash.AddComponent<ParticleEffect>();
        core.Settings = Glow(CoreFlashSeconds, size * 1.6f, size * 2.2f, new ColorRgba(255, 250, 225, 210), new ColorRgba(255, 214, 140, 60));
        core.PlayOnStart = true;
        var light = flash.AddComponent<GroundFlash>();
        light.picture = GroundGlow;
        light.across = size * 2.5f;
        light.seconds = GroundFlashSeconds;
        blast.World.Destroy(flash, CoreFlashSeconds);
    }

    /// <summary>One more effect on the object of <paramref name="other"/>, played when it is told.</summary>
    private static ParticleEffect Beside(ParticleEffect other, ParticleSettings settings)
    {
        var effect = other.SceneObject.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        return effect;
    }

    /// <summary>A blast's emitter <paramref name="at"/> its own height over the ground, so that no particle is born half in it.</summary>
    private static ParticleEffect Emitter(SceneObject parent, string name, Vector3 at, ParticleSettings settings) =>
        Emitter(parent, name, at, settings, playOnStart: true);

    private static ParticleEffect Emitter(SceneObject parent, string name, Vector3 at, ParticleSettings settings, bool playOnStart)
    {
        var effect = ModelParts.Group(parent, name, at).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnStart = playOnStart;
        return effect;
    }
}
