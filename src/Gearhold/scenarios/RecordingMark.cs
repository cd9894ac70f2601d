namespace Gearhold.Scenarios;

/// <summary>
/// A moment of a recorded session: the characters of script written up to it, the frame the script had
/// reached in them, the frame the game had played, and how many actions had been heard.
/// </summary>
public readonly record struct RecordingMark(long Written, long Cursor, long Frame, long Actions);
