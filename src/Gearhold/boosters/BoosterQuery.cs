using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The enemies a booster reaches: the live ones within a sphere, in the order the query returns them.</summary>
public static class BoosterQuery
{
    private static readonly int EnemyMask = GameLayers.EnemyMask;

    /// <summary>A list rented from the physics world: hand it back with <see cref="PhysicsWorld.ReturnResults"/> once walked.</summary>
    public static List<Collider> Enemies(World world, Vector3 center, float radius)
    {
        var buffer = world.Physics.RentResults();
        world.Physics.OverlapSphere(center, radius, EnemyMask, buffer);
        return buffer;
    }

    /// <summary>Damage spread by half of itself either way, drawn anew for every enemy and every shot.</summary>
    public static float Spread(GameRandom random, float demage) => demage + random.Range(-0.5f * demage, 0.5f * demage);
}
