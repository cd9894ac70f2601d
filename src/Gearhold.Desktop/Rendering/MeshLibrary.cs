using System;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// Builds each primitive shape's GPU mesh once, on first use, and hands out the same mesh afterwards.
/// Needs an open window (a GL context). See <see cref="PrimitiveMeshIds"/> for shapes and sizes.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Mesh?[] _meshes = new Mesh?[PrimitiveMeshIds.Count];

    /// <summary>The mesh of a shape, built on first request.</summary>
    public Mesh Get(int shape)
    {
        if ((uint)shape >= PrimitiveMeshIds.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown primitive shape.");
        }

        if (_meshes[shape] is { } cached)
        {
            return cached;
        }

        var mesh = Build(shape);
        _meshes[shape] = mesh;
        return mesh;
    }

    /// <summary>Number of triangles of a shape's mesh.</summary>
    public int TriangleCount(int shape) => Get(shape).TriangleCount;

    public void Dispose()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i] is { } mesh)
            {
                Raylib.UnloadMesh(mesh);
                _meshes[i] = null;
            }
        }
    }

    private static Mesh Build(int shape) => shape switch
    {
        PrimitiveMeshIds.Cube => Raylib.GenMeshCube(1f, 1f, 1f),
        PrimitiveMeshIds.Sphere => MeshRecentering.CentreOnOrigin(Raylib.GenMeshSphere(0.5f, 16, 24)),
        PrimitiveMeshIds.Cylinder => MeshRecentering.CentreOnOrigin(Raylib.GenMeshCylinder(0.5f, 1f, 24)),
        PrimitiveMeshIds.Cone => MeshRecentering.CentreOnOrigin(Raylib.GenMeshCone(0.5f, 1f, 24)),
        PrimitiveMeshIds.Plane => Raylib.GenMeshPlane(1f, 1f, 1, 1),
        _ => CapsuleMeshBuilder.Build(0.5f, 2f),
    };
}
