using System.Numerics;

namespace Gearhold.Platform;

/// <summary>A shape on a scene object that physics queries can find; it takes the object's layer and tag.</summary>
public abstract class Collider : Component
{
    private Vector3 center;

    /// <summary>Centre of the shape in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            OnMoved();
        }
    }

    public bool Enabled { get; set; } = true;

    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>Radius of a sphere around <see cref="WorldCenter"/> that holds the whole shape.</summary>
    public abstract float BoundingRadius { get; }

    internal long Order => SceneObject.CreationIndex;

    internal bool IsQueryable => Enabled && SceneObject.ActiveInHierarchy;

    // Grid bookkeeping, owned by the physics world, which resets it as a collider leaves and joins.
    [field: KeptOnReuse]
    internal long GridCell { get; set; } = long.MinValue;

    [field: KeptOnReuse]
    internal bool InGrid { get; set; }

    [field: KeptOnReuse]
    internal Collider? NextInCell { get; set; }

    [field: KeptOnReuse]
    internal Collider? PreviousInCell { get; set; }

    [field: KeptOnReuse]
    internal bool IsLarge { get; set; }

    [field: KeptOnReuse]
    internal bool MovedSinceGridUpdate { get; set; }

    [field: KeptOnReuse]
    internal int QueryStamp { get; set; }

    [field: KeptOnReuse]
    internal int ListIndex { get; set; } = -1;

    public abstract bool OverlapsSphere(Vector3 sphereCenter, float radius);

    /// <summary>Distance along the ray to the first point of the shape, or null.</summary>
    public abstract float? Raycast(Ray ray);

    internal override bool HearsMoves => true;

    internal override void OnMoved()
    {
        if (Exists)
        {
            World.Physics.MarkMoved(this);
        }
    }
}
