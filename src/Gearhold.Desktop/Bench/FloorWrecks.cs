using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's wrecks over plain arrays: a vehicle's tips over and sinks toward six units under the ground,
/// an airship's falls, each gone when its time is up.
/// </summary>
public sealed class FloorWrecks
{
    private const float Step = GameClock.FixedDelta;

    private float[] x = new float[64];
    private float[] y = new float[64];
    private float[] z = new float[64];
    private float[] tilt = new float[64];
    private float[] side = new float[64];
    private float[] age = new float[64];
    private float[] seconds = new float[64];

    public int Count { get; private set; }

    public void Add(Vector3 at, float lasts, float tiltSide)
    {
        if (Count == x.Length)
        {
            Grow();
        }
        (x[Count], y[Count], z[Count]) = (at.X, at.Y, at.Z);
        (tilt[Count], side[Count], age[Count], seconds[Count]) = (0f, tiltSide, 0f, lasts);
        Count++;
    }

    /// <summary>Every wreck moves one step; those whose time is up go.</summary>
    public void Run()
    {
        int i = 0;
        while (i < Count)
        {
            age[i] += Step;
            if (age[i] >= seconds[i])
            {
                Count--;
                (x[i], y[i], z[i], tilt[i], side[i], age[i], seconds[i]) = (x[Count], y[Count], z[Count], tilt[Count], side[Count], age[Count], seconds[Count]);
                continue;
            }
            if (seconds[i] > PingPongUnit.WreckSeconds)
            {
                // An airship falls straight down.
                y[i] -= 5f * Step;
            }
            else
            {
                y[i] += (-6f - y[i]) * MathF.Min(1f, Step * 0.5f);
                tilt[i] = side[i] * MathF.Min(age[i] * 3f, 1f);
            }
            i++;
        }
    }

    private void Grow()
    {
        int size = x.Length * 2;
        Array.Resize(ref x, size);
        Array.Resize(ref y, size);
        Array.Resize(ref z, size);
        Array.Resize(ref tilt, size);
        Array.Resize(ref side, size);
        Array.Resize(ref age, size);
        Array.Resize(ref seconds, size);
    }
}
