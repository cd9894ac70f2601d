/*
 * Keeps geometry in flat arrays, three floats per position or normal and two per texture
 * coordinate, and derives its vertex and triangle counts from their lengths.
 */
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>An indexed triangle mesh kept in managed memory: positions, normals, texture coordinates.</summary>
internal sealed class MeshData
{
    /// <summary>
    /// Keeps the arrays themselves without copying or checking, so they must describe the same
    /// number of vertices.
    /// </summary>
    public MeshData(float[] positions, float[] normals, float[] uvs, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] Uvs { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Copies a generated raylib mesh (which must be indexed) into managed memory.</summary>
    public static unsafe MeshData FromRaylib(Mesh mesh)
    {
        // raylib leaves Indices null on a mesh without indices, and the copy below would have
        // nothing to read.
        if (mesh.Indices == null)
        {
            throw new ArgumentException("Only indexed meshes can be copied.", nameof(mesh));
        }

        int vertices = mesh.VertexCount;
        // ToArray copies out of raylib's unmanaged memory, so the result outlives the mesh being
        // unloaded.
        return new MeshData(
            new ReadOnlySpan<float>(mesh.Vertices, vertices * 3).ToArray(),
            new ReadOnlySpan<float>(mesh.Normals, vertices * 3).ToArray(),
            new ReadOnlySpan<float>(mesh.TexCoords, vertices * 2).ToArray(),
            new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray());
    }
}
