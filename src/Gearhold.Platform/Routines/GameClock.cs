namespace Gearhold.Platform;

/// <summary>
/// The three clocks of a world. Real time runs whatever happens (UI that must move while the game is
/// frozen); game time is real time times the time scale and drives routines, delayed calls and waits;
/// the fixed step follows game time in steps of exactly <see cref="FixedDelta"/>.
/// </summary>
public sealed class GameClock
{
    public const float FixedDelta = 0.02f;

    public const int MaxSpeed = 3;

    private float scale = 1f;
    private int speed = 1;

    /// <summary>Game time in seconds: inside a fixed step the time of that step.</summary>
    public double Time { get; internal set; }

    public double RealTime { get; internal set; }

    /// <summary>Seconds of game time this frame; inside a fixed step, the step's length.</summary>
    public float DeltaTime { get; internal set; }

    public float RealDeltaTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How many times faster than real time the player chose to play (1 to <see cref="MaxSpeed"/>).</summary>
    /// <remarks>
    /// A window plays this many of the same one-step frames in each fixed step of real time, so fast-forward
    /// changes how soon things happen, never what happens; a headless run, drawing nothing, is unchanged by it.
    /// </remarks>
    public int Speed
    {
        get => speed;
        set => speed = value is >= 1 and <= MaxSpeed
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The speed runs from 1 to {MaxSpeed}.");
    }

    /// <summary>The player's pause: holds game time like a time scale of 0, yet apart from it, so a freeze and thaw of the game's own leave it as it is.</summary>
    public bool Paused { get; set; }

    /// <summary>True while game time stands still, by the time scale or the player's pause.</summary>
    public bool Frozen => Paused || scale == 0f;

    /// <summary>How fast game time runs against real time, all told: the time scale, the pause and the speed.</summary>
    public float EffectiveScale => Paused ? 0f : scale * speed;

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
