namespace Gearhold.Desktop.Bench;

/// <summary>The work of an average step, from counts read at the ends of turns: queries and replacements per step, and what was live.</summary>
public readonly record struct StepWork(double Queries, double Replaced, double Wrecks, double Shots, double Particles, double Tanks)
{
    public static StepWork Of(StepCounts first, IReadOnlyList<StepCounts> ends, int steps) => new(
        (ends[^1].Queries - first.Queries) / (double)steps,
        (ends[^1].Replaced - first.Replaced) / (double)steps,
        ends.Average(c => c.Wrecks),
        ends.Average(c => c.Shots),
        ends.Average(c => c.Particles),
        ends.Average(c => c.Tanks));
}
