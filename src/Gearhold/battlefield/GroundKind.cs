namespace Gearhold;

/// <summary>What a battlefield's ground is, as its ambience tells it.</summary>
public enum GroundKind
{
    Grass,
    Sand,
    Snow,
}
