namespace Gearhold.Desktop.Rendering;

/// <summary>What the last rendered frame cost.</summary>
public readonly record struct RenderStats(int Parts, int Sprites, int DrawCalls, bool ShadowMapRedrawn);
