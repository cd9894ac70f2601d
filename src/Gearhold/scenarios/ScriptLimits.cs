namespace Gearhold.Scenarios;

/// <summary>
/// How far a script line may reach. A run plays every frame it asks for, so a line past these would
/// take hours or hold millions of frames of input in memory; it is refused instead.
/// </summary>
public static class ScriptLimits
{
    /// <summary>An hour of game time, longer than any level lasts.</summary>
    public const float MaxWaitSeconds = 3600f;

    /// <summary>The frames of that hour.</summary>
    public const int MaxFrames = 180_000;

    /// <summary>A whole script plays at most a day: each line counted at the longest it can take.</summary>
    public const double MaxScriptSeconds = 24 * 3600;

    /// <summary>A drag is a finger moving over the screen; a minute is far longer than any.</summary>
    public const float MaxDragSeconds = 60f;

    /// <summary>The most gold a script may put in the purse.</summary>
    public const int MaxGold = 1_000_000;

    /// <summary>No level has more waves than this; a rewind to a later one is no line of a script.</summary>
    public const int MaxWave = 1000;

    /// <summary>A preference key longer than this is no key the game uses.</summary>
    public const int MaxKeyLength = 64;

    /// <summary>A script is a text of some thousands of lines; a file past this is not one, and is not read into memory.</summary>
    public const int MaxScriptBytes = 4 << 20;
}
