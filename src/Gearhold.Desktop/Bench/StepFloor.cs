using System.Numerics;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// What the stress battle's fixed step would cost written by hand over plain arrays: points that steer
/// toward their next waypoint, turn at a limited rate and drive on, and as many sphere queries as the
/// game ran, each a plain loop over every point keeping the nearest one inside the sphere.
/// </summary>
public sealed class StepFloor
{
    private const float Step = 0.02f;
    private const float TurnRate = MathF.PI / 2f;
    private const float Arrive = 0.5f;

    private readonly Vector3[] road;
    private readonly float[] x;
    private readonly float[] z;
    private readonly float[] heading;
    private readonly float[] speed;
    private readonly int[] next;
    private readonly Vector3[] queryCentres;
    private readonly float queryRadius;
    private int queryCursor;

    public StepFloor(Vector3[] road, int points, Vector3[] queryCentres, float queryRadius)
    {
        this.road = road;
        this.queryCentres = queryCentres;
        this.queryRadius = queryRadius;
        x = new float[points];
        z = new float[points];
        heading = new float[points];
        speed = new float[points];
        next = new int[points];
        var random = new Random(7);
        for (int i = 0; i < points; i++)
        {
            int segment = random.Next(road.Length - 1);
            var at = Vector3.Lerp(road[segment], road[segment + 1], random.NextSingle());
            x[i] = at.X;
            z[i] = at.Z;
            next[i] = segment + 1;
            speed[i] = 4f + (2f * (i % 5));
        }
    }

    /// <summary>Nearest point found by the last query, so the work cannot be optimised away.</summary>
    public int LastNearest { get; private set; }

    /// <summary>One step: every point moves, then <paramref name="queries"/> sphere queries.</summary>
    public void Run(int queries)
    {
        for (int i = 0; i < x.Length; i++)
        {
            var goal = road[next[i]];
            float dx = goal.X - x[i];
            float dz = goal.Z - z[i];
            if ((dx * dx) + (dz * dz) < Arrive * Arrive)
            {
                // Round and round the road: the floor has no castle to reach.
                next[i] = next[i] + 1 < road.Length ? next[i] + 1 : 1;
                (x[i], z[i]) = (road[0].X, road[0].Z);
                continue;
            }
            float wanted = MathF.Atan2(dx, dz);
            float turn = wanted - heading[i];
            turn -= MathF.Round(turn / (2f * MathF.PI)) * 2f * MathF.PI;
            heading[i] += Math.Clamp(turn, -TurnRate * Step, TurnRate * Step);
            var (sin, cos) = MathF.SinCos(heading[i]);
            x[i] += sin * speed[i] * Step;
            z[i] += cos * speed[i] * Step;
        }
        for (int q = 0; q < queries; q++)
        {
            var centre = queryCentres[queryCursor];
            queryCursor = (queryCursor + 1) % queryCentres.Length;
            LastNearest = Nearest(centre);
        }
    }

    private int Nearest(Vector3 centre)
    {
        int best = -1;
        float bestDistance = queryRadius * queryRadius;
        for (int i = 0; i < x.Length; i++)
        {
            float dx = x[i] - centre.X;
            float dz = z[i] - centre.Z;
            float distance = (dx * dx) + (dz * dz);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
