namespace Gearhold;

/// <summary>The ground or weather effect that dresses a level.</summary>
public enum DecorationKind
{
    Dust,
    Leaf,
    Snow,
}
