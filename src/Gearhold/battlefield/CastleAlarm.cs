using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What the castle shows when an enemy gets in: its walls flash red and the screen's edges pulse red for
/// half a second. It also knows where its gate is, for the enemies that drive into it.
/// </summary>
public sealed class CastleAlarm : Behaviour
{
    /// <summary>Seconds the red flash and the pulse at the screen's edges last.</summary>
    public const float Seconds = 0.5f;

    /// <summary>The middle of the gate in the castle's own units: the front wall stands at z = 5.</summary>
    private static readonly Vector3 GateInCastle = new(0f, 0f, 5f);

    private static readonly ColorRgba AlarmRed = new(255, 60, 50);
    private static readonly ColorRgba EdgeRed = new(230, 20, 20, 170);

    private readonly List<MeshRenderer> walls = new();
    private float age = Seconds;

    /// <summary>The middle of the gate on the ground, where the castle stands now.</summary>
    public Vector3 Gate => Transform.TransformPoint(GateInCastle);

    /// <summary>An enemy got in: flash the walls and the screen's edges.</summary>
    public void LifeLost()
    {
        if (!World.Options.Drawn)
        {
            return;
        }
        walls.Clear();
        SceneObject.GetComponentsInChildren(walls);
        age = 0f;
        ResumeFrameUpdate();
    }

    public override void FrameUpdate()
    {
        if (age >= Seconds)
        {
            RestFrameUpdate();
            return;
        }
        age = MathF.Min(Seconds, age + World.Clock.RealDeltaTime);
        float left = 1f - (age / Seconds);
        var tint = ColorRgba.Lerp(ColorRgba.White, AlarmRed, left);
        foreach (var wall in walls)
        {
            wall.Tint = tint;
        }
        World.Ui.EdgeGlow = EdgeRed.WithAlpha((byte)(EdgeRed.A * MathF.Sin(left * MathF.PI * 0.5f)));
    }
}
