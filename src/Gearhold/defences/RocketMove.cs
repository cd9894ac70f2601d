using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A rocket: it homes on one enemy and explodes on reaching it; without its target it sinks.</summary>
public sealed class RocketMove : Behaviour
{
    private double launchedAt;

    public Template prefHit = null!;
    public Transform _transform = null!;
    public float speedMove = 40f;

    /// <summary>Splash radius.</summary>
    public float range = 30f;

    /// <summary>Damage at the impact point.</summary>
    public float allDemage;

    public SceneObject? hit;
    public bool premDestroy;

    /// <summary>Distance to the target measured before the last homing move; 0 until the first one.</summary>
    public float rasst;

    public SceneObject? targetGo;

    public override void Start()
    {
        _transform = Transform;
        launchedAt = Time.Time;
    }

    /// <param name="chance">The bonus flag of a level-4 tower; a rocket makes nothing of it.</param>
    public void Upgrade(float dem, bool chance, SceneObject target)
    {
        _ = chance;
        allDemage = Splash.DrawDamage(Random, dem);
        targetGo = target;
    }

    public override void FixedStep()
    {
        float step = speedMove * Time.DeltaTime;
        if (premDestroy || targetGo is not { Exists: true })
        {
            _transform.Translate(new Vector3(0f, -step, 0f), Space.World);
        }
        else
        {
            var goal = targetGo.Transform.Position;
            rasst = Vector3.Distance(_transform.Position, goal);
            _transform.Position = Vectors.MoveTowards(_transform.Position, goal, step);
        }
        var position = _transform.Position;
        if (rasst < 0.3f && !premDestroy)
        {
            hit = Instantiate(prefHit, position + new Vector3(0f, 2f, 0f), Rotations.Euler(-90f, 0f, 0f));
            CallLater(nameof(DeleteRocket), 6f);
            premDestroy = true;
            Splash.Deal(World, position, range, allDemage);
        }
        else if (!premDestroy && ProjectileBounds.IsLost(position, launchedAt, Time.Time))
        {
            Destroy(SceneObject);
        }
    }

    public void DeleteRocket()
    {
        if (hit is not null)
        {
            Destroy(hit);
        }
        Destroy(SceneObject);
    }
}
