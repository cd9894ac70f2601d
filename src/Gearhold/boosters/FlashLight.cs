using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The lightning strike: one burst of damage to every enemy around the touched point, as it appears.</summary>
public sealed class FlashLight : Behaviour
{
    /// <summary>How far above the touched point the bar creates the lightning.</summary>
    public const float Height = 42f;

    public float range = 15f;
    public float demage;

    private readonly List<Collider> found = new();

    public override void OnCreate()
    {
        demage = Booster.demageFlash + (3f * Booster.currentFlash);
        range += Booster.currentFlash;
        var ground = Transform.Position - new Vector3(0f, Height, 0f);
        foreach (var collider in BoosterQuery.Enemies(World, ground, range, found))
        {
            EnemyHit.Deal(collider.SceneObject, BoosterQuery.Spread(Random, demage));
        }
    }
}
