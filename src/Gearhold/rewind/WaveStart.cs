using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>The moment a wave of the level began: its number as the wave counter names it, and where the recording stood then.</summary>
public readonly record struct WaveStart(int Wave, RecordingMark Mark);
