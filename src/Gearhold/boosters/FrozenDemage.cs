using Gearhold.Platform;

namespace Gearhold;

/// <summary>The ice cube: stops the enemies that are in it at its first frame, for longer than the cube itself lasts at higher levels.</summary>
public sealed class FrozenDemage : Behaviour
{
    public float range = 10f;
    public float speedFog;

    public override void Start()
    {
        var enemies = BoosterQuery.Enemies(World, Transform.Position, range);
        foreach (var collider in enemies)
        {
            collider.SceneObject.RequireComponent<EnemyMove>().SpeedFog(Booster.timeLifeFrozen + Booster.currentFrozen, speedFog);
        }
        World.Physics.ReturnResults(enemies);
        // The cube sounds as it sets, each time: one made again from a retired cube is not built anew.
        GetComponent<AudioSource>()?.Play();
    }
}
