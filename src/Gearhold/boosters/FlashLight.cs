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

    public override void OnCreate()
    {
        demage = Booster.demageFlash + (3f * Booster.currentFlash);
        range += Booster.currentFlash;
        var ground = Transform.Position - new Vector3(0f, Height, 0f);
        var enemies = BoosterQuery.Enemies(World, ground, range);
        foreach (var collider in enemies)
        {
            EnemyHit.Deal(collider.SceneObject, BoosterQuery.Spread(Random, demage));
        }
        World.Physics.ReturnResults(enemies);
        // The strike thunders as it appears, each time: a strike made again from a retired one is not built anew.
        GetComponent<AudioSource>()?.Play();
    }
}
