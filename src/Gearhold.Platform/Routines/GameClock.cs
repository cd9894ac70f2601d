namespace Gearhold.Platform;

/// <summary>
/// The three clocks of a world. Real time runs whatever happens (UI that must move while the game is
/// frozen); game time is real time times the time scale and drives routines, delayed calls and waits;
/// the fixed step follows game time in steps of exactly <see cref="FixedDelta"/>.
/// </summary>
public sealed class GameClock
{
    public const float FixedDelta = 0.02f;

    private float scale = 1f;

    /// <summary>Game time in seconds: inside a fixed step the time of that step.</summary>
    public double Time { get; internal set; }

    public double RealTime { get; internal set; }

    /// <summary>Seconds of game time this frame; inside a fixed step, the step's length.</summary>
    public float DeltaTime { get; internal set; }

    public float RealDeltaTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplies game time; 0 freezes fixed steps, waits and delayed calls.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }
            scale = value;
        }
    }
}
