namespace Gearhold.Platform;

/// <summary>
/// Built-in meshes, all centred on the object's origin: a cube of side 1, a sphere of diameter 1,
/// a cylinder, cone and capsule 1 wide and 1 high standing on y (the cone's tip up), a plane of 1 × 1 facing +y.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}
