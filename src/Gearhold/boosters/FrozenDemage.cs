using Gearhold.Platform;

namespace Gearhold;

/// <summary>The ice cube: stops the enemies that are in it at its first frame, for longer than the cube itself lasts at higher levels.</summary>
public sealed class FrozenDemage : Behaviour
{
    public float range = 10f;
    public float speedFog;

    private readonly List<Collider> found = new();

    public override void Start()
    {
        foreach (var collider in BoosterQuery.Enemies(World, Transform.Position, range, found))
        {
            collider.SceneObject.RequireComponent<EnemyMove>().SpeedFog(Booster.timeLifeFrozen + Booster.currentFrozen, speedFog);
        }
    }
}
