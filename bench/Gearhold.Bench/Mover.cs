using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Bench;

/// <summary>Drives forward, turns a little, and counts the enemies within tower range each step.</summary>
public sealed class Mover : Behaviour
{
    private readonly List<Collider> found = new();

    public int Seen { get; private set; }

    public override void FixedStep()
    {
        float dt = GameClock.FixedDelta;
        Transform.Translate(new Vector3(0f, 0f, 8f * dt));
        Transform.Rotate(new Vector3(0f, 20f * dt, 0f));
        Seen = World.Physics.OverlapSphere(Transform.Position, 12f, Layers.MaskOf(GameLayers.Enemy), found);
    }
}
