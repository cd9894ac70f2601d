using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A cannon shell: it flies the straight line through its target and explodes where it drops below the ground.</summary>
public sealed class MoveCannon : Behaviour
{
    private double launchedAt;

    public Template prefHit = null!;
    public Transform _transform = null!;
    public float speedMove = 50f;

    /// <summary>Splash radius.</summary>
    public float range = 20f;

    /// <summary>Damage at the impact point.</summary>
    public float allDemage;

    public SceneObject? hit;
    public bool premDestroy;

    public override void Start()
    {
        _transform = Transform;
        launchedAt = Time.Time;
    }

    /// <param name="chance">The bonus flag of a level-4 tower; a shell makes nothing of it.</param>
    public void Upgrade(float dem, bool chance)
    {
        _ = chance;
        allDemage = Splash.DrawDamage(Random, dem);
    }

    public override void FixedStep()
    {
        _transform.Translate(new Vector3(0f, 0f, speedMove * Time.DeltaTime));
        var position = _transform.Position;
        if (position.Y < 0f && !premDestroy)
        {
            hit = Instantiate(prefHit, position + new Vector3(0f, 2f, 0f), Rotations.Euler(-90f, 0f, 0f));
            CallLater(nameof(deleteCannon), 4f);
            premDestroy = true;
            Splash.Deal(World, position, range, allDemage);
        }
        else if (!premDestroy && ProjectileBounds.IsLost(position, launchedAt, Time.Time))
        {
            Destroy(SceneObject);
        }
    }

    public void deleteCannon()
    {
        if (hit is not null)
        {
            Destroy(hit);
        }
        Destroy(SceneObject);
    }
}
