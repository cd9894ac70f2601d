using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Lays out the battlefield of one level in the one scene all levels share: the enemy path, the start
/// gold, where the castle and the support aircraft stand, the empty building spots and the decoration.
/// </summary>
public sealed class CreateWay : Behaviour
{
    /// <summary>Number of waypoints of the current path.</summary>
    public static int numPoint;

    /// <summary>The waypoint the last <see cref="RerurnTransform"/> looked up.</summary>
    public static Vector3 targetPos;

    public Vector3[] mapPoint = Array.Empty<Vector3>();
    public Template prefEmtyObject = null!;
    public SceneObject CastleObject = null!;
    public SceneObject startPoint = null!;
    public int[] startGold = Array.Empty<int>();
    public SceneObject airPlain = null!;
    public Template prefDust = null!;
    public Template prefLeaf = null!;
    public Template prefSnow = null!;
    public Vector3[] DustPosition = Array.Empty<Vector3>();
    public Vector3[] SnowPosition = Array.Empty<Vector3>();
    public Template fishLake = null!;

    private MainScenario purse = null!;

    public override void Start()
    {
        // A level is watched, not touched, for long stretches: the screen must not dim meanwhile.
        World.Screen.KeepAwake = true;
        purse = SceneObject.RequireComponent<MainScenario>();
    }

    /// <summary>Builds level <paramref name="level"/> (1 to 10).</summary>
    public void PointMap(int level)
    {
        MainScenario.currentSum = 0;
        purse.AddGold(startGold[level - 1]);

        numPoint = 10;
        mapPoint = new Vector3[numPoint];
        var layout = LevelLayouts.All[level - 1];
        for (int i = 0; i < numPoint; i++)
        {
            mapPoint[i] = new Vector3(layout.Waypoints[i].X, LevelLayouts.WaypointHeight, layout.Waypoints[i].Y);
        }

        CastleObject.Transform.LocalPosition = layout.CastlePosition;
        CastleObject.Transform.LocalEulerAngles = layout.CastleEuler;
        airPlain.Transform.LocalPosition = layout.AircraftPosition;
        airPlain.Transform.LocalEulerAngles = new Vector3(0f, layout.AircraftYaw, 0f);

        foreach (var spot in layout.Spots)
        {
            Instantiate(prefEmtyObject, new Vector3(spot.X, LevelLayouts.SpotHeight, spot.Z), Rotations.Euler(0f, spot.Yaw, 0f));
        }

        var (decoration, placement) = layout.Decoration switch
        {
            DecorationKind.Dust => (prefDust, DustPosition),
            DecorationKind.Leaf => (prefLeaf, SnowPosition),
            _ => (prefSnow, SnowPosition),
        };
        Instantiate(decoration, placement[0], Rotations.Euler(placement[1]));
        if (layout.HasLake)
        {
            Instantiate(fishLake, LevelLayouts.LakePosition, Rotations.Euler(LevelLayouts.LakeEuler));
        }

        startPoint.Transform.Position = mapPoint[0];
    }

    /// <summary>Copies waypoint <paramref name="numPoint"/> into <see cref="targetPos"/>, where the caller reads it.</summary>
    public void RerurnTransform(int numPoint)
    {
        targetPos = mapPoint[numPoint];
    }
}
