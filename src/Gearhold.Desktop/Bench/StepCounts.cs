namespace Gearhold.Desktop.Bench;

/// <summary>
/// How much work a step did, read off the battle or its floor: the queries and the enemies replaced so far
/// (running totals), and the wrecks, shots in flight, particles and tanks live now.
/// </summary>
public readonly record struct StepCounts(long Queries, long Replaced, int Wrecks, int Shots, int Particles, int Tanks);
