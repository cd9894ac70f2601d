using Gearhold.Platform;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// Turns the window's real frame times into whole world frames of one fixed step each, the same frames
/// a headless run plays, so a script and seed give the same game in a window as without one.
/// </summary>
public sealed class StepPacer
{
    private double owed;

    /// <summary>How many world frames this drawn frame owes the game, at <paramref name="speed"/> times real time.</summary>
    public int StepsFor(float realSeconds, float speed)
    {
        // A stalled frame (a window drag, a slow disk) does not turn into a burst of catching up.
        owed += Math.Clamp(realSeconds, 0f, World.MaxFrameSeconds) * Math.Max(speed, 0f);
        int steps = (int)Math.Floor((owed + 1e-9) / GameClock.FixedDelta);
        owed -= steps * (double)GameClock.FixedDelta;
        return steps;
    }
}
