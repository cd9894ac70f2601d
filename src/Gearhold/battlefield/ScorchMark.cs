using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The scorch a blast leaves: it lies flat under the blast however the blast is turned and, when the blast
/// goes with its wreck, lies on among the world's ground marks for <see cref="lingers"/> seconds, fading out.
/// </summary>
public sealed class ScorchMark : Behaviour
{
    /// <summary>Just above the ground, so the mark never flickers into it.</summary>
    public const float GroundLift = 0.06f;

    public float lingers = 3f;

    private SpriteRenderer mark = null!;

    public override void Start()
    {
        mark = SceneObject.RequireComponent<SpriteRenderer>();
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, GroundLift, at.Z);
        Transform.Rotation = Rotations.Euler(90f, World.EffectsRandom.Range(0f, 360f), 0f);
    }

    public override void OnDestroyed()
    {
        if (mark is { Sprite: { } picture })
        {
            World.GroundMarks.Leave(picture, Transform.Position, Transform.Rotation, mark.Size, mark.Color, lingers, fadeSeconds: lingers);
        }
    }
}
