namespace Gearhold.Platform;

/// <summary>
/// Built-in meshes, all centred on the object's origin: a cube of side 1, a sphere of diameter 1,
/// a cylinder and cone 1 wide and 1 high standing on y (the cone's tip up), a capsule 1 wide and 2 high
/// (two half spheres on a cylinder of height 1), a plane of 1 × 1 facing +y.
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
