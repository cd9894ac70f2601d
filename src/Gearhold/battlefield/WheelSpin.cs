using System.Numerics;
using System.Runtime.InteropServices;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Turns a vehicle's wheels and runs the cleats along the top of its tracks as fast as it drives, so a moving
/// enemy reads as driving; a wreck's wheels stand still. Lengths are in the model's own units, which are the
/// world's: enemies are drawn at their measures.
/// </summary>
public sealed class WheelSpin : Behaviour
{
    public readonly List<Transform> wheels = new();
    public float wheelDiameter = 1f;
    /// <summary>Cleats, each made at its own place along the track, from which it runs on.</summary>
    public readonly List<Transform> cleats = new();

    /// <summary>Length of the track the cleats run along, centred on the model's origin.</summary>
    public float trackLength = 1f;

    private readonly List<float> cleatStarts = new();
    private EnemyMove enemy = null!;
    private float travelled;
    // Game time of the last turn: out of the picture the hook sleeps, and takes up the road driven meanwhile.
    private double turnedAt;

    /// <summary>Room for every cleat's start, made with the vehicle: a spare that serves for the first time allocates nothing.</summary>
    public override void OnBuilt() => cleatStarts.EnsureCapacity(cleats.Count);

    public override void Start()
    {
        enemy = Transform.Parent!.SceneObject.RequireComponent<EnemyMove>();
        turnedAt = Time.Time;
        // Round the enemy's middle, wide enough to hold the whole vehicle and its shadow.
        FrameUpdateOnlyWhileSeen(enemy.thisTransform, 2f * enemy.SceneObject.RequireComponent<SphereCollider>().Radius);
        // A reused vehicle starts again with its cleats where they were built.
        cleatStarts.Clear();
        foreach (var cleat in cleats)
        {
            cleatStarts.Add(cleat.LocalPosition.Z + (trackLength * 0.5f));
        }
    }

    public override void FrameUpdate()
    {
        // Only a picture shows the wheels, and a wreck's never turn again.
        if (!enemy.aliveUnit || !World.Options.Drawn)
        {
            RestFrameUpdate();
            return;
        }
        float step = enemy.realSpeed * (float)(Time.Time - turnedAt);
        turnedAt = Time.Time;
        if (step == 0f)
        {
            // Standing still (or paused) the wheels and cleats stay where they are: nothing to move.
            return;
        }
        travelled += step;
        // A car has wheels and no cleats, a tank cleats and no wheels: each works out only its own.
        if (wheels.Count > 0)
        {
            TurnWheels();
        }
        if (cleats.Count > 0)
        {
            RunCleats();
        }
    }

    private void TurnWheels()
    {
        float turn = Remainder.Of(travelled / (MathF.PI * wheelDiameter) * 360f, 360f);
        // Every wheel of a vehicle turns alike, so the turn is worked out once for all of them.
        var rolled = Rotations.Euler(turn, 0f, 90f);
        foreach (var wheel in CollectionsMarshal.AsSpan(wheels))
        {
            wheel.LocalRotation = rolled;
        }
    }

    private void RunCleats()
    {
        float halfTrack = trackLength * 0.5f;
        var starts = CollectionsMarshal.AsSpan(cleatStarts);
        var runners = CollectionsMarshal.AsSpan(cleats);
        for (int i = 0; i < runners.Length; i++)
        {
            var cleat = runners[i];
            var at = cleat.LocalPosition;
            float along = Remainder.Of(starts[i] + travelled, trackLength);
            cleat.LocalPosition = new Vector3(at.X, at.Y, along - halfTrack);
        }
    }
}
