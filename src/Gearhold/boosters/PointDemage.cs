using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The defence point: a turret that, for its lifetime, turns to the nearest enemy in range at a fixed
/// interval, fires and hurts it.
/// </summary>
public sealed class PointDemage : Behaviour
{
    /// <summary>Seconds the muzzle fire burns after a shot.</summary>
    public const float FireSeconds = 1.5f;

    public AudioSource shotSound = null!;
    public AudioClip shot = null!;
    public SceneObject objectRotate = null!;
    public SceneObject particleFire = null!;
    public Transform _thisTr = null!;
    public float demagePoint;
    public float rangePoint;
    public float timeDelayPoint;
    public Collider? currentCollider;

    /// <summary>The enemy the last shot went to.</summary>
    public SceneObject? target;

    public Routine? gunPoint;
    public Routine? stopParticle;

    // Made once and started over by every turret a reused instance becomes, and by every shot.
    private readonly TimedSteps firing;
    private readonly TimedSteps sparksOut;

    public PointDemage()
    {
        firing = new TimedSteps(() => timeDelayPoint, gunReady, TimedSteps.Forever);
        sparksOut = new TimedSteps(static () => FireSeconds, StopParticleSysytem);
    }
    public ParticleEffect particle = null!;

    /// <summary>How far above an enemy's position its hit sparks show: over its roof, where the camera sees them.</summary>
    public const float ImpactHeight = 4f;

    /// <summary>The sparks shown on the enemy hit, gone after a second.</summary>
    public Template? impact;

    public override void Start()
    {
        particle = particleFire.RequireComponent<ParticleEffect>();
        particle.Stop();
        shotSound = SceneObject.RequireComponent<AudioSource>();
        _thisTr = objectRotate.Transform;
    }

    /// <summary>The bar hands over damage, range and interval right after it places the turret, before its start hook.</summary>
    public void SetData(float demage, float range, float timeDelay)
    {
        timeDelayPoint = timeDelay;
        demagePoint = demage + (3f * Booster.currentPoint);
        rangePoint = range;
        gunPoint = StartRoutine(firing);
    }

    /// <summary>A shot at the nearest enemy, every <see cref="timeDelayPoint"/> seconds.</summary>
    private void gunReady()
    {
        var head = _thisTr.Position;
        // An empty area: no turn, no shot, another look after the interval.
        if (Shots.FindNearest(World, head, rangePoint) is not { } nearest)
        {
            return;
        }
        currentCollider = nearest;
        target = nearest.SceneObject;
        var aim = target.Transform.Position - head;
        if (aim.LengthSquared() > 1e-12f)
        {
            _thisTr.Rotation = Rotations.LookRotation(aim, System.Numerics.Vector3.UnitY);
        }
        particle.Play();
        EnemyHit.Deal(target, BoosterQuery.Spread(Random, demagePoint));
        if (impact is not null)
        {
            Destroy(Instantiate(impact, target.Transform.Position + new System.Numerics.Vector3(0f, ImpactHeight, 0f), System.Numerics.Quaternion.Identity), 1f);
        }
        stopParticle = StartRoutine(sparksOut);
        shotSound.PlayOneShot(shot);
    }

    private void StopParticleSysytem() => particle.Stop();
}
