namespace Gearhold.Platform;

/// <summary>Orders scene objects by their creation, the order every look-up returns them in.</summary>
internal static class SceneObjectOrder
{
    /// <summary>Kept in one delegate, so that a sort makes no garbage.</summary>
    public static readonly Comparison<SceneObject> ByCreation = static (x, y) => x.CreationIndex.CompareTo(y.CreationIndex);
}
