using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>A world of objects that each drive in a circle and look for neighbours every fixed step, like towers and enemies do.</summary>
public static class Crowd
{
    public static World Build(int count, bool useGrid, ulong seed = 1)
    {
        var world = new World(new WorldOptions { Seed = seed });
        world.Physics.UseGrid = useGrid;
        for (int i = 0; i < count; i++)
        {
            var o = world.CreateObject($"mover{i}");
            o.Layer = GameLayers.Enemy;
            // Spread the crowd over a battlefield-sized square, denser for more objects as on a busy level.
            float half = 20f + MathF.Sqrt(count) * 5f;
            o.Transform.Position = new Vector3(world.Random.Range(-half, half), 0.5f, world.Random.Range(-half, half));
            o.Transform.Rotation = Rotations.Euler(0f, world.Random.Range(0f, 360f), 0f);
            o.AddComponent<SphereCollider>().Radius = 1.5f;
            o.AddComponent<Mover>();
        }
        world.RunFrame();
        return world;
    }
}
