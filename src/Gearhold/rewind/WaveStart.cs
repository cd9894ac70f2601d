using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// The moment a wave of the level began: its number as the wave counter names it, where the recording stood
/// then, a few figures of the game there, which a replay that comes back to it must show alike, and what the
/// saved game held of the player's purchases then (gears, city hall and booster levels).
/// </summary>
public readonly record struct WaveStart(int Wave, RecordingMark Mark, string Figures, string Bought);
