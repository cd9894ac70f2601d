using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The blast of a shell or rocket: full damage at its centre, falling off linearly to nothing at the radius.</summary>
public static class Splash
{
    private static readonly int EnemyMask = GameLayers.EnemyMask;

    /// <summary>The damage of a launch: the firer's figure with a spread of a quarter either way, drawn once.</summary>
    public static float DrawDamage(GameRandom random, float dem) => dem + random.Range(-dem * 0.25f, dem * 0.25f);

    public static void Deal(World world, Vector3 center, float range, float allDemage)
    {
        var buffer = world.Physics.RentResults();
        world.Physics.OverlapSphere(center, range, EnemyMask, buffer);
        foreach (var collider in buffer)
        {
            float distance = Vector3.Distance(center, collider.Transform.Position);
            float demage = allDemage * (1f - (distance / range));
            if (demage > 0f)
            {
                EnemyHit.Deal(collider.SceneObject, demage);
            }
        }
        world.Physics.ReturnResults(buffer);
    }
}
