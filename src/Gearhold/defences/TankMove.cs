using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// A tank from a barracks: it shoots the nearest enemy within its barracks' range like a rifle tower, drives
/// at its last target, and when its time is up sinks away and is gone 3 s later. With no target it drives
/// to the nearest point of the road and waits there, so a barracks far from the road still fights.
/// </summary>
public sealed class TankMove : Behaviour
{
    private const float DriveSpeed = 2.5f;
    private const float SinkSpeed = 4f;
    private const float TurnRate = 90f;

    public AudioSource shotSound = null!;
    public AudioClip shot = null!;
    public SceneObject pointGun = null!;

    /// <summary>Seconds left to live.</summary>
    public float timeLive;

    public float demage;

    /// <summary>Seconds between shots.</summary>
    public float timeGun;

    public Template prefFire = null!;
    public Template prefPul = null!;
    public bool chance;
    public SceneObject? target;
    public Collider? currentCollider;

    /// <summary>Search radius; the barracks hands over its own range.</summary>
    public float range = 40f;

    public Transform _thisTr = null!;
    public float deltaDemage;

    /// <summary>The time to live has run out.</summary>
    public bool premision;

    public float currentDemage;

    /// <summary>Close enough to the road to wait there.</summary>
    private const float OnRoad = 1f;

    // The central object lives as long as the world: a reused tank keeps what it found (the look-up walks the scene).
    [KeptOnReuse]
    private CreateWay? way;

    // Made once and started over by every life of a reused tank.
    private readonly TimedSteps firing;

    public TankMove()
    {
        firing = new TimedSteps(() => timeGun, gunReady, TimedSteps.Forever);
    }

    public void AddDate(float T, float D, float Tm, bool ch)
    {
        timeLive = T;
        demage = D;
        timeGun = Tm;
        deltaDemage = D * 0.25f;
        chance = ch;
    }

    public override void Start()
    {
        shotSound = SceneObject.RequireComponent<AudioSource>();
        _thisTr = Transform;
        way ??= World.Find(SceneNames.ScriptObject)?.GetComponent<CreateWay>();
        StartRoutine(firing);
    }

    public override void FixedStep()
    {
        float step = Time.DeltaTime;
        timeLive -= step;
        if (timeLive < 0f && !premision)
        {
            premision = true;
            Destroy(SceneObject, 3f);
        }
        if (target is not { Exists: true })
        {
            if (!premision)
            {
                DriveToRoad();
            }
            return;
        }
        if (premision)
        {
            _thisTr.Translate(new Vector3(0f, -SinkSpeed * step, 0f), Space.World);
        }
        else
        {
            MoveTank();
        }
    }

    public void delayDemage()
    {
        currentDemage = RifleHit.Roll(Random, demage, chance);
        RifleHit.Land(Random, target, currentDemage, deltaDemage);
    }

    private void MoveTank() => DriveTowards(target!.Transform.Position);

    private void DriveTowards(Vector3 point)
    {
        LookAtXZ(point);
        _thisTr.Translate(new Vector3(0f, 0f, DriveSpeed * Time.DeltaTime));
    }

    private void DriveToRoad()
    {
        if (way is null || way.mapPoint.Length < 2)
        {
            return;
        }
        var road = RoadGeometry.NearestPoint(_thisTr.Position, way.mapPoint);
        var flat = new Vector2(road.X - _thisTr.Position.X, road.Z - _thisTr.Position.Z);
        if (flat.Length() <= OnRoad)
        {
            return;
        }
        DriveTowards(road);
    }

    private void LookAtXZ(Vector3 point) =>
        _thisTr.Rotation = Rotations.TurnFlatTowards(_thisTr.Rotation, _thisTr.Position, point, TurnRate * Time.DeltaTime);

    /// <summary>A shot at the nearest enemy, every <see cref="timeGun"/> seconds.</summary>
    private void gunReady()
    {
        var own = _thisTr.Position;
        var nearest = Shots.FindNearest(World, own, range);
        if (nearest is null)
        {
            return;
        }
        currentCollider = nearest;
        target = nearest.SceneObject;
        Shots.Fire(World, prefFire, 4f, prefPul, pointGun.Transform.Position, own, target.Transform.Position);
        shotSound.PlayOneShot(shot);
        CallLater(nameof(delayDemage), 0.25f);
    }
}
