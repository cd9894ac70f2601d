using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// How an enemy is seen to reach the castle: over the last stretch of its road its model, shadow and health
/// bar leave the road for the castle's gate and arrive there just as the enemy reaches the road's end and
/// takes its life, so it is hidden at the gate rather than past it. Only the picture moves: the enemy itself,
/// which towers aim at and the game counts, keeps to its road and its timing.
/// </summary>
public sealed class GateArrival : Behaviour
{
    public Transform model = null!;
    public Transform shadow = null!;
    public Transform bar = null!;

    /// <summary>The body the model rides on: a wreck on the way keeps to where it was seen.</summary>
    public Transform body = null!;

    [KeptOnReuse]
    private CastleAlarm castle = null!;
    private Vector3 shadowHome;
    private Vector3 barHome;
    private Vector3 legStart;
    private Vector3 legEnd;
    private bool heading;

    public override void OnCreate()
    {
        castle ??= World.Find(SceneNames.ScriptObject)!.RequireComponent<CreateWay>().CastleObject.RequireComponent<CastleAlarm>();
        shadowHome = shadow.LocalPosition;
        barHome = bar.LocalPosition;
    }

    /// <summary>The enemy sets off on its last stretch, toward <paramref name="roadEnd"/>.</summary>
    public void Begin(Vector3 roadEnd)
    {
        if (!World.Options.Drawn)
        {
            return;
        }
        legStart = Transform.Position;
        legEnd = roadEnd;
        heading = true;
        ResumeFrameUpdate();
    }

    /// <summary>The enemy is destroyed on the way: its wreck lies where it was seen.</summary>
    public void Settle()
    {
        if (!heading)
        {
            return;
        }
        heading = false;
        var seen = model.Position;
        model.LocalPosition = Vector3.Zero;
        body.Position += seen - model.Position;
    }

    public override void FrameUpdate()
    {
        if (!heading)
        {
            RestFrameUpdate();
            return;
        }
        var here = Transform.Position;
        float total = Flat(legEnd - legStart).Length();
        float t = total > 0f ? Math.Clamp(1f - (Flat(legEnd - here).Length() / total), 0f, 1f) : 1f;
        float share = t * t * (3f - (2f * t));
        var gate = castle.Gate with { Y = here.Y };
        var seen = Vector3.Lerp(here, gate, share);
        var away = Quaternion.Inverse(Transform.Rotation);
        var offset = Vector3.Transform(seen - here, away);
        model.LocalPosition = offset;
        shadow.LocalPosition = shadowHome + offset;
        bar.LocalPosition = barHome + offset;
        var toGate = Flat(gate - seen);
        if (toGate.LengthSquared() > 0.01f)
        {
            var facing = Vector3.Normalize(Vector3.Lerp(Flat(Transform.Forward), Vector3.Normalize(toGate), MathF.Min(1f, share * 2f)));
            model.LocalRotation = away * Rotations.LookRotation(facing, Vector3.UnitY);
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
