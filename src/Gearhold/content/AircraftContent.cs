using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The support aircraft: a twin-engine plane that lifts off its pad, bobs while it hovers and rakes the
/// ground ahead of it with tracer fire; the markers that invite a tap, show where it will fire, and lie
/// on the ground where the player sent it.
/// </summary>
public static class AircraftContent
{
    /// <summary>Degrees a second it turns. Fast enough that a turn usually ends on its aim exactly, not within the tolerance.</summary>
    public const float TurnSpeed = 120f;

    /// <summary>Units a second it flies: 0.3 a step, well under the 0.6-unit window it must land a step in to be home.</summary>
    public const float FlySpeed = 15f;

    /// <summary>How high the body rises off the ground when the aircraft lifts.</summary>
    public const float LiftHeight = 14f;

    /// <summary>How many times its measures the plane is drawn: a wingspan of about two and a half jeeps.</summary>
    public const float DrawScale = 0.7f;

    /// <summary>How far from its centre a tap finds the aircraft, whatever size it is drawn.</summary>
    private const float TapRadius = 7.2f;

    /// <summary>How high over the ground every level sets the aircraft's pad.</summary>
    private const float PadHeight = 2f;

    /// <summary>Speed of its tracers, units a second; each lives just long enough to reach the ring it fires on.</summary>
    private const float TracerSpeed = 60f;

    private static readonly Sprite GroundShadow = new("AircraftShadow", Icons.Plane, new ColorRgba(0, 0, 0, 90));

    private static readonly Material Hull = ModelParts.Paint("AircraftHull", 206, 212, 222);
    private static readonly Material Stripe = ModelParts.Paint("AircraftStripe", 200, 64, 52);
    private static readonly Material Engine = ModelParts.Paint("AircraftEngine", 70, 76, 86);
    private static readonly Material Blade = ModelParts.Paint("AircraftBlade", 40, 40, 44);
    private static readonly Material Glass = ModelParts.Paint("AircraftGlass", 90, 150, 200);
    private static readonly Material Beacon = DefenceParts.Glow("AircraftBeacon", new ColorRgba(255, 214, 80));

    public static SceneObject Build(World world)
    {
        var aircraft = world.CreateObject("Aircraft");
        aircraft.Tag = Tags.Aircraft;
        aircraft.AddComponent<SphereCollider>().Radius = TapRadius;
        var guns = BattlefieldSound.On(aircraft);
        guns.Clip = BoosterSounds.AircraftGuns;
        guns.Loop = true;

        var body = ModelParts.Group(aircraft, "flyObject", Vector3.Zero);
        var lift = body.AddComponent<ClipPlayer>();
        lift.AddClip(Move(FlyObject.LiftUpClip, 1.6f, Vector3.Zero, new Vector3(0f, LiftHeight, 0f)));
        lift.AddClip(Move(FlyObject.LiftDownClip, 1.6f, new Vector3(0f, LiftHeight, 0f), Vector3.Zero));
        var bob = ModelParts.Group(body, "DownUp", Vector3.Zero);
        var bobbing = bob.AddComponent<ClipPlayer>();
        bobbing.AddClip(new AnimationClip(FlyObject.BobbingClip, 2f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalPosition, new[]
        {
            new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 1f, 0f)), new Keyframe(2f, Vector3.Zero),
        })));
        var model = ModelParts.Group(bob, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(DrawScale);
        var (left, right) = Model(model);
        Shadow(aircraft, model);

        var muzzle = new Vector3(0f, 0.2f, 4.2f) * DrawScale;
        var fire = ModelParts.Group(body, "fireFly", muzzle);
        var tracers = fire.AddComponent<ParticleEffect>();
        var toRing = new Vector3(0f, -LiftHeight - muzzle.Y, FlyObject.MinimumDistance - muzzle.Z);
        tracers.Settings = new ParticleSettings
        {
            Rate = 90f,
            Duration = 0.5f,
            Radius = 0.4f,
            Direction = Vector3.Normalize(toRing),
            Spread = 0.14f,
            SpeedMin = TracerSpeed,
            SpeedMax = TracerSpeed,
            StartSize = 3.2f,
            EndSize = 2.4f,
            LifetimeMin = toRing.Length() / TracerSpeed,
            LifetimeMax = toRing.Length() / TracerSpeed,
            StartColor = new ColorRgba(255, 250, 190),
            EndColor = new ColorRgba(255, 150, 50),
            MaxParticles = 64,
        };

        var tapMarker = ModelParts.Group(aircraft, "pointObject", new Vector3(0f, 9f, 0f));
        ModelParts.Part(tapMarker, "Head", PrimitiveShape.Cone, Beacon, Vector3.Zero, new Vector3(3.6f, 3f, 3.6f), new Vector3(180f, 0f, 0f));
        ModelParts.Part(tapMarker, "Shaft", PrimitiveShape.Cylinder, Beacon, new Vector3(0f, 2.6f, 0f), new Vector3(1.4f, 2.4f, 1.4f));
        var beckon = tapMarker.AddComponent<ClipPlayer>();
        beckon.AddClip(new AnimationClip("Bob", 1f, WrapMode.Loop, new AnimationCurve(AnimatedProperty.LocalPosition, new[]
        {
            new Keyframe(0f, new Vector3(0f, 9f, 0f)), new Keyframe(0.5f, new Vector3(0f, 11f, 0f)), new Keyframe(1f, new Vector3(0f, 9f, 0f)),
        })));
        beckon.Play();

        // The centre of the fire: it rides ahead of the aircraft, so its ring shows where the next pulses land.
        var damagePoint = ModelParts.Group(aircraft, "demagePointObject", new Vector3(0f, 0f, FlyObject.MinimumDistance));
        damagePoint.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ring = damagePoint.AddComponent<SpriteRenderer>();
        ring.Sprite = new Sprite("aircraftFireArea", Icons.Ring, new ColorRgba(255, 150, 60, 210));
        ring.Size = new Vector2(2f * 17f);
        FireImpacts.Add(damagePoint, tracers);

        var plane = aircraft.AddComponent<FlyObject>();
        plane.wingsLeft = left;
        plane.wingsRight = right;
        plane.liftUp = lift;
        plane.DownUp = bobbing;
        plane.fireFly = tracers;
        plane.pointTarget = TargetMarker;
        plane.speedRotate = TurnSpeed;
        plane.speedMove = FlySpeed;
        plane.demagePointObject = damagePoint;
        plane.flyObject = body;
        plane.pointObject = tapMarker;
        return aircraft;
    }

    /// <summary>
    /// The marker on the ground where the player sends the aircraft. It is part of the level, so a level
    /// won or lost in mid-sortie does not leave it lying on the next levels' ground.
    /// </summary>
    public static readonly Template TargetMarker = new("pointTarget", world =>
    {
        var marker = DefenceParts.LevelRoot(world, "pointTarget");
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("pointTarget", Icons.Ring, ColorRgba.White);
        sprite.Size = new Vector2(12f);
        var dot = ModelParts.Group(marker, "pointTargetDot", Vector3.Zero);
        var centre = dot.AddComponent<SpriteRenderer>();
        centre.Sprite = new Sprite("pointTargetDot", Icons.Circle, new ColorRgba(255, 255, 255, 200));
        centre.Size = new Vector2(3f);
        return marker;
    })
    { Reusable = true };

    /// <summary>The plane; returns the two propellers, whose spin is the wing animation.</summary>
    private static (ClipPlayer Left, ClipPlayer Right) Model(SceneObject root)
    {
        ModelParts.Part(root, "Fuselage", PrimitiveShape.Cylinder, Hull, new Vector3(0f, 0.4f, 0f), new Vector3(1.8f, 8f, 1.8f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(root, "Nose", PrimitiveShape.Cone, Hull, new Vector3(0f, 0.4f, 4.6f), new Vector3(1.8f, 1.4f, 1.8f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(root, "Cockpit", PrimitiveShape.Sphere, Glass, new Vector3(0f, 1.2f, 2f), new Vector3(1.3f, 1f, 2f));
        ModelParts.Part(root, "Wing", PrimitiveShape.Cube, Hull, new Vector3(0f, 0.3f, 0.6f), new Vector3(13f, 0.25f, 2.2f));
        ModelParts.Part(root, "WingStripe", PrimitiveShape.Cube, Stripe, new Vector3(0f, 0.45f, 0.6f), new Vector3(2.2f, 0.1f, 2.22f));
        ModelParts.Part(root, "Tailplane", PrimitiveShape.Cube, Hull, new Vector3(0f, 0.6f, -3.6f), new Vector3(4.6f, 0.2f, 1.2f));
        ModelParts.Part(root, "Fin", PrimitiveShape.Cube, Stripe, new Vector3(0f, 1.5f, -3.7f), new Vector3(0.2f, 2f, 1.2f));
        ModelParts.Part(root, "Skid", PrimitiveShape.Cube, Engine, new Vector3(0f, -1.2f, 0f), new Vector3(3.4f, 0.2f, 5f));
        return (Propeller(root, "wingsLeft", -3.6f), Propeller(root, "wingsRight", 3.6f));
    }

    /// <summary>
    /// A soft plane-shaped shadow on the ground under the aircraft, where the sun's would fall in stair
    /// steps: the plane itself casts none.
    /// </summary>
    private static void Shadow(SceneObject aircraft, SceneObject model)
    {
        var parts = new List<MeshRenderer>();
        model.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts)
        {
            part.CastsShadows = false;
        }
        var sprite = aircraft.AddComponent<SpriteRenderer>();
        sprite.Sprite = GroundShadow;
        sprite.Size = new Vector2(13f, 10f) * DrawScale;
        sprite.Offset = new Vector3(0f, ScorchMark.GroundLift - PadHeight, 0f);
        sprite.Turn = Rotations.Euler(90f, 0f, 0f);
    }

    private static ClipPlayer Propeller(SceneObject root, string name, float x)
    {
        ModelParts.Part(root, name + "Nacelle", PrimitiveShape.Cylinder, Engine, new Vector3(x, 0.3f, 1.4f), new Vector3(1f, 2.4f, 1f), new Vector3(90f, 0f, 0f));
        var propeller = ModelParts.Group(root, name, new Vector3(x, 0.3f, 2.7f));
        ModelParts.Part(propeller, "Blade", PrimitiveShape.Cube, Blade, Vector3.Zero, new Vector3(3.4f, 0.35f, 0.12f));
        ModelParts.Part(propeller, "Blade", PrimitiveShape.Cube, Blade, Vector3.Zero, new Vector3(0.35f, 3.4f, 0.12f));
        var spin = propeller.AddComponent<ClipPlayer>();
        spin.AddClip(new AnimationClip("Spin", 0.25f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalEulerAngles, new[]
        {
            new Keyframe(0f, Vector3.Zero), new Keyframe(0.125f, new Vector3(0f, 0f, 180f)), new Keyframe(0.25f, new Vector3(0f, 0f, 360f)),
        })));
        return spin;
    }

    private static AnimationClip Move(string name, float length, Vector3 from, Vector3 to) =>
        new(name, length, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalPosition, new[] { new Keyframe(0f, from), new Keyframe(length, to) }));
}
