using Gearhold.Platform;

namespace Gearhold;

/// <summary>The poison fog: slows the enemies that are in it when it is laid; those that drive in later keep their speed.</summary>
public sealed class FogDenage : Behaviour
{
    public float range = 15f;
    public float speedFog = 3f;

    public override void OnCreate()
    {
        var enemies = BoosterQuery.Enemies(World, Transform.Position, range);
        foreach (var collider in enemies)
        {
            collider.SceneObject.RequireComponent<EnemyMove>().SpeedFog(Booster.timeLifeFog + Booster.currentFog, speedFog);
        }
        World.Physics.ReturnResults(enemies);
        // The fog sounds as it is laid, each time: one made again from a retired fog is not built anew.
        GetComponent<AudioSource>()?.Play();
    }
}
