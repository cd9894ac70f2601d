using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The steps every gun of the game shares: finding its target, turning, the flash and the projectile.</summary>
public static class Shots
{
    private static readonly int EnemyMask = GameLayers.EnemyMask;

    /// <summary>
    /// The nearest live enemy within <paramref name="radius"/>, or null. Only a strictly nearer collider
    /// replaces the best so far, so of equally near enemies the one the query returns first wins.
    /// </summary>
    public static Collider? FindNearest(World world, Vector3 center, float radius)
    {
        var buffer = world.Physics.RentResults();
        world.Physics.OverlapSphere(center, radius, EnemyMask, buffer);
        Collider? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var collider in buffer)
        {
            float distance = Vector3.Distance(center, collider.Transform.Position);
            if (distance < bestDistance)
            {
                best = collider;
                bestDistance = distance;
            }
        }
        world.Physics.ReturnResults(buffer);
        return best;
    }

    /// <summary>Turns a turret about the vertical only, to face the target from <paramref name="from"/>.</summary>
    public static void TurnFlat(Transform turret, Vector3 from, Vector3 target)
    {
        var flat = new Vector3(target.X - from.X, 0f, target.Z - from.Z);
        // Right under its target a turret has no way to face; it keeps its heading rather than snapping north.
        if (flat.LengthSquared() > 1e-12f)
        {
            turret.Rotation = Rotations.LookRotation(flat, Vector3.UnitY);
        }
    }

    /// <summary>
    /// A shot from <paramref name="muzzle"/> at <paramref name="aim"/>: the flash, if the gun has one, points
    /// from the gun's centre <paramref name="gunCentre"/> to the target and is gone after <paramref name="flashLifetime"/>
    /// seconds; the projectile points from the muzzle to the target and is returned.
    /// </summary>
    public static SceneObject Fire(World world, Template? flash, float flashLifetime, Template projectile, Vector3 muzzle, Vector3 gunCentre, Vector3 aim)
    {
        if (flash is not null)
        {
            world.Destroy(Launch(world, flash, muzzle, aim - gunCentre), flashLifetime);
        }
        return Launch(world, projectile, muzzle, aim - muzzle);
    }

    private static SceneObject Launch(World world, Template template, Vector3 at, Vector3 direction)
    {
        var instance = world.Instantiate(template, at, Quaternion.Identity);
        instance.Transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        return instance;
    }
}
