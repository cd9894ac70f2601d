/*
 * Builds the vertex data of a primitive shape at a chosen level of detail. Cube and plane come
 * from raylib's generators and are copied out; the round shapes are profiles of rings, listed from
 * top to bottom, which LatheMeshBuilder turns into triangles. Nothing is cached here, so each
 * Create call builds its mesh anew.
 */
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// Geometry of the primitive shapes (sizes in <see cref="PrimitiveMeshIds"/>) at two levels of detail:
/// 0 for parts near the camera, 1 (fewer triangles) for distant parts and off-screen shadow casters.
/// </summary>
internal static class PrimitiveGeometry
{
    public const int LevelCount = 2;

    /// <summary>Radius of the sphere around the origin that encloses the unit shape.</summary>
    public static float BoundingRadius(int shape) => shape switch
    {
        PrimitiveMeshIds.Cube => 0.8661f,
        PrimitiveMeshIds.Sphere => 0.5f,
        PrimitiveMeshIds.Cylinder or PrimitiveMeshIds.Cone => 0.7072f,
        PrimitiveMeshIds.Plane => 0.7072f,
        _ => 1f,
    };

    /// <summary>
    /// Any level but 0 gives the coarse version; cube and plane ignore it. An unknown shape number
    /// throws.
    /// </summary>
    public static MeshData Create(int shape, int level)
    {
        bool near = level == 0;
        return shape switch
        {
            PrimitiveMeshIds.Cube => CopyAndUnload(Raylib.GenMeshCube(1f, 1f, 1f)),
            PrimitiveMeshIds.Plane => CopyAndUnload(Raylib.GenMeshPlane(1f, 1f, 1, 1)),
            PrimitiveMeshIds.Sphere => LatheMeshBuilder.Build(Capsule(0.5f, 0f, near ? 4 : 2), near ? 14 : 8),
            PrimitiveMeshIds.Cylinder => LatheMeshBuilder.Build(Cylinder(), near ? 16 : 8),
            PrimitiveMeshIds.Cone => LatheMeshBuilder.Build(Cone(), near ? 16 : 8),
            PrimitiveMeshIds.Capsule => LatheMeshBuilder.Build(Capsule(0.5f, 0.5f, near ? 3 : 2), near ? 14 : 8),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown primitive shape."),
        };
    }

    private static MeshData CopyAndUnload(Mesh mesh)
    {
        // Copied first, because the unload frees the arrays the raylib mesh points to.
        var data = MeshData.FromRaylib(mesh);
        Raylib.UnloadMesh(mesh);
        return data;
    }

    /// <summary>Two hemispheres of <paramref name="radius"/> whose centres sit at ±<paramref name="halfStraight"/>.</summary>
    private static List<LatheRing> Capsule(float radius, float halfStraight, int ringsPerCap)
    {
        var rings = new List<LatheRing>();
        for (int i = 0; i <= ringsPerCap; i++)
        {
            float phi = MathF.PI * 0.5f * i / ringsPerCap;
            rings.Add(new LatheRing(radius * MathF.Sin(phi), halfStraight + radius * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }

        // Without a straight part the lower cap's first ring would repeat the upper cap's last, so
        // it is skipped: the near sphere has 5 + 4 = 9 rings, the near capsule 4 + 4 = 8.
        int start = halfStraight > 0f ? 0 : 1;
        for (int i = start; i <= ringsPerCap; i++)
        {
            float phi = MathF.PI * 0.5f * (1f + (float)i / ringsPerCap);
            rings.Add(new LatheRing(radius * MathF.Sin(phi), -halfStraight + radius * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }

        return rings;
    }

    /// <summary>
    /// Each rim is listed twice, with a cap normal and a side normal, so the edge shades sharp;
    /// JoinsNext: false parts the two.
    /// </summary>
    private static List<LatheRing> Cylinder() => new()
    {
        new LatheRing(0f, 0.5f, 0f, 1f),
        new LatheRing(0.5f, 0.5f, 0f, 1f, JoinsNext: false),
        new LatheRing(0.5f, 0.5f, 1f, 0f),
        new LatheRing(0.5f, -0.5f, 1f, 0f, JoinsNext: false),
        new LatheRing(0.5f, -0.5f, 0f, -1f),
        new LatheRing(0f, -0.5f, 0f, -1f),
    };

    /// <summary>
    /// The side normal (1, 0.5) is perpendicular to the slope from tip to rim, (0.5, -1): 0.5 - 0.5
    /// = 0.
    /// </summary>
    private static List<LatheRing> Cone() => new()
    {
        new LatheRing(0f, 0.5f, 1f, 0.5f),
        new LatheRing(0.5f, -0.5f, 1f, 0.5f, JoinsNext: false),
        new LatheRing(0.5f, -0.5f, 0f, -1f),
        new LatheRing(0f, -0.5f, 0f, -1f),
    };
}
