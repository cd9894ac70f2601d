namespace Gearhold.Platform;

/// <summary>Orders colliders by the creation of their objects, the order every query returns.</summary>
internal static class ColliderOrder
{
    /// <summary>Kept in one delegate: sorting through an IComparer would wrap it in a new delegate every call.</summary>
    public static readonly Comparison<Collider> ByCreation = static (x, y) => x.Order.CompareTo(y.Order);
}
