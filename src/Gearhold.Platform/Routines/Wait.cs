namespace Gearhold.Platform;

/// <summary>What a timed routine waits for before its next step: seconds of game time, or the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool nextFrame)
    {
        Duration = duration;
        IsNextFrame = nextFrame;
    }

    /// <summary>The next frame, whatever the time scale.</summary>
    public static Wait NextFrame => new(0f, true);

    public float Duration { get; }

    public bool IsNextFrame { get; }

    /// <summary>Seconds of game time; a wait of 0 or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, seconds <= 0f);
}
