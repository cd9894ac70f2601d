namespace Gearhold.Toolkit;

/// <summary>
/// Shape numbers understood by <see cref="MeshLibrary"/>; they follow the order of the game's
/// primitive shape enumeration so that a shape converts with a plain cast to int.
/// Unit sizes: cube 1×1×1 centred; sphere diameter 1; cylinder height 1, diameter 1, centred;
/// cone height 1, base diameter 1, base at y = -0.5, tip at y = +0.5; plane 1×1 in x-z, centred,
/// facing +y; capsule total height 2, diameter 1, centred, along y.
/// </summary>
public static class PrimitiveMeshIds
{
    public const int Cube = 0;
    public const int Sphere = 1;
    public const int Cylinder = 2;
    public const int Cone = 3;
    public const int Plane = 4;
    public const int Capsule = 5;

    /// <summary>How many shapes there are.</summary>
    public const int Count = 6;
}
