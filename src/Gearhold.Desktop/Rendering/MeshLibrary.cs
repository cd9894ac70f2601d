using System;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// Builds each primitive shape's mesh once, on first use, and hands out the same one afterwards: as
/// managed geometry for the scene renderer's batching, and as an uploaded raylib mesh for anything that
/// wants to draw a shape directly. Needs an open window. See <see cref="PrimitiveMeshIds"/> for sizes.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly MeshData?[] _data = new MeshData?[PrimitiveMeshIds.Count * PrimitiveGeometry.LevelCount];
    private readonly Mesh?[] _meshes = new Mesh?[PrimitiveMeshIds.Count];

    /// <summary>The uploaded raylib mesh of a shape (full detail), built on first request.</summary>
    public Mesh Get(int shape)
    {
        Check(shape);
        if (_meshes[shape] is { } cached)
        {
            return cached;
        }

        var mesh = GetData(shape, 0).ToRaylib();
        _meshes[shape] = mesh;
        return mesh;
    }

    /// <summary>Number of triangles of a shape at a level of detail (0 = full, 1 = reduced).</summary>
    public int TriangleCount(int shape, int level = 0) => GetData(shape, level).TriangleCount;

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

    internal MeshData GetData(int shape, int level)
    {
        Check(shape);
        int index = shape * PrimitiveGeometry.LevelCount + Math.Clamp(level, 0, PrimitiveGeometry.LevelCount - 1);
        return _data[index] ??= PrimitiveGeometry.Create(shape, index % PrimitiveGeometry.LevelCount);
    }

    private static void Check(int shape)
    {
        if ((uint)shape >= PrimitiveMeshIds.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown primitive shape.");
        }
    }
}
