namespace Gearhold.Platform;

/// <summary>
/// Counts the whole fixed steps in time as it passes, carrying the part of a step that is left over to the
/// next call. The world paces its fixed steps by game time with one; the window paces its frames (each one
/// fixed step, as a headless run plays them) by real time with another.
/// </summary>
public sealed class StepPacer
{
    private double owed;

    /// <summary>The whole steps of <see cref="GameClock.FixedDelta"/> that <paramref name="seconds"/> more make due.</summary>
    public int StepsFor(double seconds)
    {
        owed += Math.Max(seconds, 0d);
        // A hair of tolerance, so that time given in steps' worth never comes out a step short.
        int steps = (int)Math.Floor((owed + 1e-9) / GameClock.FixedDelta);
        owed -= steps * (double)GameClock.FixedDelta;
        return steps;
    }
}
