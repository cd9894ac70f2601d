using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The support aircraft. A tap lifts it and lays a red marker on the ground; a touch on the ground or an
/// enemy far enough away turns the marker green and sends it there: it turns in place to face the point,
/// flies straight at it, stops short and fires on the area around the point, then turns, flies home,
/// turns back to its home heading and lands. Without a target it lands again after a while.
/// </summary>
public sealed class FlyObject : Behaviour
{
    public const string LiftUpClip = "LiftUp_Animation";
    public const string LiftDownClip = "LiftDown_Animation";
    public const string BobbingClip = "UpDown";

    /// <summary>How far short of its target the aircraft stops, and how far ahead of it the fire is centred.</summary>
    public const float MinimumDistance = 25f;

    private static readonly ColorRgba WaitingColour = new(255, 21, 21, 148);
    private static readonly ColorRgba ChosenColour = new(21, 255, 21, 148);

    public AudioSource sourse = null!;
    public Transform _playerTransform = null!;
    public Quaternion startTransform;
    public Vector3 startPosition;
    public ClipPlayer wingsLeft = null!;
    public ClipPlayer wingsRight = null!;
    public ClipPlayer liftUp = null!;
    public ClipPlayer DownUp = null!;
    public ParticleEffect fireFly = null!;
    public ParticleSettings mainFly = null!;

    /// <summary>The aircraft's state: 0 parked, 1 waiting for a target, 2–5 the sortie out and the fire, 6–8 the way home.</summary>
    public static int statusFly;

    public Template pointTarget = null!;
    public SceneObject? point;
    public Vector3 targetPosition;
    public float speedRotate;
    public float speedMove;
    public float minimumDistance = MinimumDistance;
    public Vector3 targetDir;
    public Vector3 startDirection;
    public float speedMoveCurrent;
    public float currentMinimumDistance;
    public float despencerAngle = 0.1f;
    public float timeFire = 10f;
    public float timeDemage;
    public float waitingTime = 7f;
    public float range = 15f;
    public SceneObject demagePointObject = null!;
    public float allDemage = 10f;
    public SceneObject flyObject = null!;
    public SceneObject pointObject = null!;
    public List<Collider> cols = new();

    private bool landing;

    /// <summary>How close a target may be before the aircraft ignores it: it needs room to turn and fly.</summary>
    public float TargetMargin => minimumDistance + 10f;

    // The sortie's routines, made once: the aircraft flies sortie after sortie.
    private readonly TimedSteps waitingPointTarget;
    private readonly TimedSteps fireTimer;
    private readonly TimedSteps fireTimerEnd;
    private readonly TimedSteps damageEnemies;

    public FlyObject()
    {
        waitingPointTarget = new TimedSteps(() => waitingTime, TargetNotChosen);
        fireTimer = new TimedSteps(StartFiring, EndFiring);
        fireTimerEnd = new TimedSteps(static () => 2f, TurnHome);
        damageEnemies = new TimedSteps(() => timeDemage, DistanceEnemy, 4);
    }

    public override void Start()
    {
        mainFly = fireFly.Settings;
        timeDemage = timeFire * 0.25f;
        sourse = SceneObject.RequireComponent<AudioSource>();
        pointObject.SetActive(true);
        demagePointObject.Transform.LocalPosition = new Vector3(0f, 0f, minimumDistance);
        fireFly.Stop();
        wingsLeft.Stop();
        wingsRight.Stop();
        _playerTransform = Transform;
        LoadData();
    }

    /// <summary>Takes where the aircraft stands as its home, parked.</summary>
    public void LoadData()
    {
        demagePointObject.SetActive(false);
        speedMoveCurrent = speedMove;
        targetPosition.Y = Transform.Position.Y;
        startPosition = Transform.Position;
        startDirection = Transform.Forward;
        startTransform = Rotations.LookRotation(startDirection, Vector3.UnitY);
        statusFly = 0;
    }

    public override void FixedStep()
    {
        switch (statusFly)
        {
            case 2:
                currentMinimumDistance = minimumDistance;
                LookAtTarget(targetPosition, 3);
                break;
            case 3:
                MoveToTarget(targetPosition, 4);
                break;
            case 4:
                StartRoutine(fireTimer);
                currentMinimumDistance = 0.3f;
                statusFly = 5;
                mainFly.Looping = true;
                fireFly.Play();
                sourse.Play();
                break;
            case 6:
                sourse.Stop();
                LookAtTarget(startPosition, 7);
                break;
            case 7:
                MoveToTarget(startPosition, 8);
                break;
            case 8:
                Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, startTransform, speedRotate * Time.DeltaTime);
                if (Vectors.Angle(startDirection, Transform.Forward) < despencerAngle)
                {
                    AircraftLanding();
                    LoadData();
                    statusFly = 0;
                }
                break;
        }
    }

    /// <summary>A tap on the parked aircraft lifts it to wait for a target.</summary>
    public void PressingAnObject()
    {
        if (statusFly != 0)
        {
            return;
        }
        pointObject.SetActive(false);
        demagePointObject.SetActive(true);
        wingsLeft.WrapMode = WrapMode.Loop;
        wingsRight.WrapMode = WrapMode.Loop;
        DownUp.WrapMode = WrapMode.Loop;
        statusFly = 1;
        wingsLeft.Play();
        wingsRight.Play();
        liftUp.Play(LiftUpClip);
        DownUp.Play(BobbingClip);
        var marker = demagePointObject.Transform.Position;
        point = Instantiate(pointTarget, new Vector3(marker.X, 0.5f, marker.Z), Rotations.Euler(90f, 0f, 0f));
        point.RequireComponent<SpriteRenderer>().Color = WaitingColour;
        StartRoutine(waitingPointTarget);
    }

    /// <summary>A touch on the ground or an enemy while the aircraft waits: far enough away, it is the target.</summary>
    public void PressTargetPoint(Vector3 hit)
    {
        if (statusFly != 1)
        {
            return;
        }
        if (Vector3.Distance(Transform.Position, hit) <= TargetMargin)
        {
            return;
        }
        StopAllRoutines();
        targetPosition = new Vector3(hit.X, 0.5f, hit.Z);
        if (point is { Exists: true })
        {
            point.Transform.Position = targetPosition;
            point.RequireComponent<SpriteRenderer>().Color = ChosenColour;
        }
        statusFly = 2;
    }

    /// <summary>A level won or lost: the sortie stops where the aircraft is.</summary>
    public void StopFly()
    {
        StopAllRoutines();
        mainFly.Looping = false;
        fireFly.Stop();
        wingsLeft.Stop();
        wingsRight.Stop();
        DownUp.Stop();
        statusFly = 0;
        flyObject.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The landing animation. It runs on over its frames while the aircraft is already parked, and is not
    /// one of the aircraft's timed routines: nothing that stops those stops a landing.
    /// </summary>
    public void AircraftLanding()
    {
        liftUp.Play(LiftDownClip);
        landing = true;
    }

    public override void FrameUpdate()
    {
        if (!landing || liftUp.IsPlaying)
        {
            return;
        }
        landing = false;
        wingsLeft.WrapMode = WrapMode.Once;
        wingsRight.WrapMode = WrapMode.Once;
        DownUp.WrapMode = WrapMode.Once;
        demagePointObject.SetActive(false);
        pointObject.SetActive(true);
    }

    /// <summary>One turning step in place toward <paramref name="targetPoint1"/>; facing it, the state moves on.</summary>
    public void LookAtTarget(Vector3 targetPoint1, int nextStatus1)
    {
        targetDir = targetPoint1 - Transform.Position;
        var goal = Rotations.LookRotation(Vector3.Normalize(targetDir), Vector3.UnitY);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, goal, speedRotate * Time.DeltaTime);
        if (Vectors.Angle(targetDir, Transform.Forward) < despencerAngle)
        {
            statusFly = nextStatus1;
        }
    }

    /// <summary>One flying step straight ahead; close enough to <paramref name="targetPoint"/>, the state moves on.</summary>
    public void MoveToTarget(Vector3 targetPoint, int nextStatus)
    {
        float d = Vector3.Distance(targetPoint, Transform.Position);
        if (d >= currentMinimumDistance)
        {
            Transform.Translate(new Vector3(0f, 0f, speedMoveCurrent * Time.DeltaTime));
        }
        else
        {
            statusFly = nextStatus;
        }
    }

    /// <summary>Ends the fire at once when no flame is left; otherwise the fire, no longer looping, dies out by itself.</summary>
    public void StopFire()
    {
        if (fireFly.AliveCount == 0)
        {
            fireFly.Stop();
        }
    }

    /// <summary>One damage pulse on every live enemy around the damage point.</summary>
    public void DistanceEnemy()
    {
        float radius = range + (2f * UpgradeTower.levelCastle);
        World.Physics.OverlapSphere(demagePointObject.Transform.Position, radius, GameLayers.EnemyMask, cols);
        foreach (var collider in cols)
        {
            EnemyHit.Deal(collider.SceneObject, allDemage + (7f * UpgradeTower.levelCastle));
        }
    }

    /// <summary>No target chosen in time: the marker goes and the aircraft turns home.</summary>
    private void TargetNotChosen()
    {
        if (point is not null)
        {
            Destroy(point);
        }
        statusFly = 8;
    }

    /// <summary>The sortie's fire begins with its damage pulses and lasts <see cref="timeFire"/> seconds.</summary>
    private float StartFiring()
    {
        StartRoutine(damageEnemies);
        return timeFire;
    }

    /// <summary>The fire dies down and the marker goes; two seconds later the aircraft turns home.</summary>
    private void EndFiring()
    {
        mainFly.Looping = false;
        StopFire();
        if (point is not null)
        {
            Destroy(point);
        }
        StartRoutine(fireTimerEnd);
    }

    private void TurnHome()
    {
        statusFly = 6;
        StopAllRoutines();
    }
}
