namespace Gearhold.Toolkit;

/// <summary>What the last rendered frame cost; PrepareMilliseconds is the CPU time spent culling and merging parts.</summary>
public readonly record struct RenderStats(int Parts, int Sprites, int DrawCalls, bool ShadowMapRedrawn, double PrepareMilliseconds);
