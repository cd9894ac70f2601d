using System.Numerics;

namespace Gearhold.Platform;

/// <summary>The nearest collider a ray met.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public string Tag => Collider.SceneObject.Tag;
}
