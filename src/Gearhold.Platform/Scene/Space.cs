namespace Gearhold.Platform;

/// <summary>Whether a move or turn is measured in the object's own axes or the world's.</summary>
public enum Space
{
    Self,
    World,
}
