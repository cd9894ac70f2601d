namespace Gearhold.Platform;

/// <summary>The patterns the host paints grounds in: mottled patches, rippled dunes, banded rock, cracked earth, puddles.</summary>
public enum GroundPattern
{
    Patches,
    Ripples,
    Bands,
    Cracks,
    Puddles,
}
