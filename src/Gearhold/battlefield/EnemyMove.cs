using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// An enemy on the battlefield: drives the path waypoint by waypoint, keeps its health and health bar,
/// pays its price when destroyed and takes a life when it reaches the end of the path.
/// </summary>
public sealed class EnemyMove : Behaviour
{
    /// <summary>Full width of the green fill of the health bar.</summary>
    public const float BarWidth = 1.066f;

    public int priceUnit;
    public Transform thisTransform = null!;
    public float speedMove;
    public float realSpeed;
    public float distTarget;
    public float distConvMin = 0.5f;
    public float deltaPoint = 4f;
    public float speedRotate = 90f;
    [KeptOnReuse]
    public SceneObject scr = null!;
    public Vector3 targetPoint;
    public int curNumPoint;
    public SceneObject unitBody = null!;
    public float timeSlow;
    public bool slowMode;
    public SceneObject imVit = null!;
    public Transform imVitTr = null!;
    public SceneObject sprGreen = null!;
    public Transform sprGreenTr = null!;
    public bool aliveUnit = true;
    public float timeDestroy;
    public float vitalityAll;
    public float vitality;
    public float vt;
    public float flightAltitude;
    public int levelEnemy;

    /// <summary>Sparks on a hit, the blast and the burning wreck; set by the template.</summary>
    public DamageLook? damageLook;

    /// <summary>Shows the enemy driving into the castle's gate over the last stretch; set by the template.</summary>
    public GateArrival? gateArrival;

    [KeptOnReuse]
    private CreateWay way = null!;
    [KeptOnReuse]
    private MainScenario purse = null!;
    [KeptOnReuse]
    private Scenario lives = null!;
    [KeptOnReuse]
    private LevelRecord record = null!;
    [KeptOnReuse]
    private KillRewards rewards = null!;

    /// <summary>The spawner hands over the level's values before the start hook runs.</summary>
    public void DataUnit(float health, float speed, int price, int level, float altitude)
    {
        vitalityAll = health;
        speedMove = speed;
        realSpeed = speed;
        priceUnit = price;
        levelEnemy = level;
        flightAltitude = altitude;
        // A tower may hit a new enemy in the frame it appears, before its start hook: that is an ordinary hit.
        vitality = health;
    }

    /// <summary>
    /// The collaborators are found as the enemy is made, not at its start, since damage can come
    /// in the frame it appears, before its start hook has run. The central object lives as long as the
    /// world, so an enemy reused from an earlier one keeps what it found then: the look-up walks the scene.
    /// </summary>
    public override void OnCreate()
    {
        imVitTr = imVit.Transform;
        sprGreenTr = sprGreen.Transform;
        if (scr is null)
        {
            scr = World.Find(SceneNames.ScriptObject)!;
            way = scr.RequireComponent<CreateWay>();
            purse = scr.RequireComponent<MainScenario>();
            lives = scr.RequireComponent<Scenario>();
            record = scr.RequireComponent<LevelRecord>();
            rewards = scr.RequireComponent<KillRewards>();
        }
        thisTransform = Transform;
    }

    public override void Start()
    {
        demageThis(0f);
        // A reused enemy's bar is painted afresh, in the look the world shows now.
        damageLook?.ShowHealth(vitality / vitalityAll);
        curNumPoint = 1;
        QueryPositionTarget();
    }

    /// <summary>Aims at waypoint <see cref="curNumPoint"/>, each enemy on its own line beside the path.</summary>
    public void QueryPositionTarget()
    {
        way.RerurnTransform(curNumPoint);
        var waypoint = CreateWay.targetPos;
        float a = Random.Range(-deltaPoint, deltaPoint);
        float b = Random.Range(-deltaPoint, deltaPoint);
        targetPoint = new Vector3(waypoint.X + a, flightAltitude, waypoint.Z + b);
        if (curNumPoint == CreateWay.numPoint - 1)
        {
            gateArrival?.Begin(targetPoint);
        }
    }

    public override void FixedStep()
    {
        if (!aliveUnit)
        {
            return;
        }
        wayPoint();
        if (!Exists)
        {
            return;
        }
        if (slowMode)
        {
            timeSlow -= Time.DeltaTime;
            if (timeSlow < 0f)
            {
                slowMode = false;
                realSpeed = speedMove;
            }
        }
    }

    /// <summary>The one way to hurt an enemy; the dead take no damage and pay no second reward.</summary>
    public void demageThis(float demage)
    {
        if (!aliveUnit)
        {
            return;
        }
        vitality -= demage;
        if (demage > 0f)
        {
            damageLook?.Hit(vitality / vitalityAll);
        }
        if (vitality > 0f)
        {
            vt = vitality / vitalityAll;
            sprGreenTr.LocalScale = new Vector3(vt, 1f, 1f);
            sprGreenTr.LocalPosition = new Vector3((vt * 0.5f * BarWidth) - (BarWidth * 0.5f), 0f, 0f);
            return;
        }
        purse.AddGold(priceUnit);
        record.EnemyDestroyed(priceUnit);
        vt = 0f;
        SceneObject.Layer = Layers.Default;
        aliveUnit = false;
        // The wreck's motion belongs to its body: the enemy has nothing left to do by step.
        RestFixedStep();
        imVit.SetActive(false);
        sprGreen.SetActive(false);
        gateArrival?.Settle();
        damageLook?.Wreck();
        rewards.Paid(damageLook?.model.Transform.Position ?? thisTransform.Position, priceUnit);
        // The body knows its wreck: an airship falls for longer than a vehicle tips over.
        if (unitBody.GetComponent<Dirigable>() is { } airship)
        {
            airship.AliveOff();
            timeDestroy = Dirigable.WreckSeconds;
        }
        else
        {
            unitBody.RequireComponent<PingPongUnit>().AliveOff(levelEnemy);
            timeDestroy = PingPongUnit.WreckSeconds;
        }
        Destroy(SceneObject, timeDestroy);
    }

    /// <summary>Slows the enemy to <paramref name="speedFog"/> for <paramref name="time"/> seconds; a later call replaces an earlier one.</summary>
    public void SpeedFog(float time, float speedFog)
    {
        realSpeed = speedFog;
        timeSlow = time;
        slowMode = true;
    }

    private void wayPoint()
    {
        var aim = new Vector3(targetPoint.X, flightAltitude, targetPoint.Z);
        var position = thisTransform.Position;
        distTarget = Vector3.Distance(aim, new Vector3(position.X, flightAltitude, position.Z));
        if (distTarget < distConvMin)
        {
            curNumPoint++;
            if (curNumPoint < CreateWay.numPoint)
            {
                QueryPositionTarget();
            }
            else
            {
                Destroy(SceneObject);
                lives.RemoveLife(1);
                return;
            }
        }
        LookAtXZ(aim);
        thisTransform.Translate(new Vector3(0f, 0f, realSpeed * Time.DeltaTime));
    }

    private void LookAtXZ(Vector3 point) =>
        thisTransform.Rotation = Rotations.TurnFlatTowards(thisTransform.Rotation, thisTransform.Position, point, speedRotate * Time.DeltaTime);
}
