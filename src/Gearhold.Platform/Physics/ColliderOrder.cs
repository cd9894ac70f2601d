namespace Gearhold.Platform;

/// <summary>Orders colliders by the creation of their objects, the order every query returns.</summary>
internal sealed class ColliderOrder : IComparer<Collider>
{
    public static readonly ColliderOrder Instance = new();

    public int Compare(Collider? x, Collider? y) => (x?.Order ?? 0).CompareTo(y?.Order ?? 0);
}
