using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The body of a ground enemy: its own animation while alive; once destroyed it tips over sideways and sinks.</summary>
public sealed class PingPongUnit : Behaviour
{
    /// <summary>Seconds a wreck stays before it is removed.</summary>
    public const float WreckSeconds = 4.5f;

    public Transform _thisTransform = null!;
    public bool alive = true;
    public int breakUnit;
    public float t;
    public bool premLeft;

    public override void Start()
    {
        _thisTransform = Transform;
        // Nothing moves the body by step until it is a wreck (a vehicle can die before its start hook).
        if (alive)
        {
            RestFixedStep();
        }
    }

    public override void FixedStep()
    {
        if (!alive)
        {
            DeathUnit();
        }
    }

    /// <summary>One step of the wreck's motion.</summary>
    public void DeathUnit()
    {
        float dt = Time.DeltaTime;
        var position = _thisTransform.Position;
        var sunk = new Vector3(position.X, -6f, position.Z);
        _thisTransform.Position = Vector3.Lerp(position, sunk, MathF.Min(1f, dt * 0.5f));
        // Once the tilt has reached its end (surely so a step ago), setting it again would change nothing.
        if (!premLeft && t < 1f + (dt * 6f))
        {
            float tilt = breakUnit * MathF.Min(t, 1f);
            _thisTransform.LocalEulerAngles = new Vector3(tilt, 90f, 0f);
        }
        t += dt * 3f;
    }

    /// <summary>Starts the wreck's motion; the heaviest kinds only sink.</summary>
    public void AliveOff(int levelEnemy)
    {
        if (EnemyKinds.OfLevel(levelEnemy)?.Wreck == EnemyWreck.Sinks)
        {
            premLeft = true;
        }
        breakUnit = Random.Range(0, 9) <= 5 ? -90 : 90;
        alive = false;
        ResumeFixedStep();
        GetComponent<ClipPlayer>()?.Stop();
    }
}
