using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The light a blast throws on the ground as it goes off: a glow among the world's ground marks that fades at once.</summary>
public sealed class GroundFlash : Behaviour
{
    public Sprite picture = null!;
    public float across = 1f;
    public float seconds = 0.3f;

    public override void Start()
    {
        var at = Transform.Position;
        World.GroundMarks.Leave(picture, new Vector3(at.X, ScorchMark.GroundLift, at.Z), Rotations.Euler(90f, 0f, 0f), new Vector2(across), ColorRgba.White, seconds, fadeSeconds: seconds);
    }
}
