using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// A mark a blast leaves on the ground, its scorch or its flash of light: it lies flat under the blast however
/// the blast is turned, stays for <see cref="lifetime"/> seconds and fades out over the last
/// <see cref="fadeShare"/> of them.
/// </summary>
public sealed class ScorchMark : Behaviour
{
    /// <summary>Just above the ground, so the mark never flickers into it.</summary>
    public const float GroundLift = 0.06f;

    public float lifetime = 4f;

    /// <summary>The share of the lifetime, at its end, over which the mark fades (1: from the start).</summary>
    public float fadeShare = 0.4f;

    private SpriteRenderer mark = null!;
    private ColorRgba colour;
    private float age;

    public override void Start()
    {
        mark = SceneObject.RequireComponent<SpriteRenderer>();
        colour = mark.Color;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, GroundLift, at.Z);
        Transform.Rotation = Rotations.Euler(90f, World.EffectsRandom.Range(0f, 360f), 0f);
    }

    public override void FrameUpdate()
    {
        age += Time.DeltaTime;
        float fade = Math.Clamp((lifetime - age) / (lifetime * fadeShare), 0f, 1f);
        mark.Color = colour.WithAlpha((byte)(colour.A * fade));
    }
}
