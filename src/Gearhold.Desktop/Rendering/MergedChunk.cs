using System;
using System.Numerics;
using System.Threading.Tasks;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// A dynamic GPU mesh holding up to <see cref="Capacity"/> copies of one shape, transformed to world
/// space on the CPU each frame, so that many parts draw with one call. Texture coordinates and indices
/// never change and are written once; positions, normals and colours are rewritten per frame.
/// </summary>
internal sealed unsafe class MergedChunk : IDisposable
{
    private const int ParallelVertexThreshold = 12000;
    private Mesh _mesh;
    private int[] _order = Array.Empty<int>();
    private InstanceBatch? _filling;
    private Action<int>? _writeBlock;

    public MergedChunk(MeshData source, int capacity)
    {
        Source = source;
        Capacity = capacity;
        int vertices = source.VertexCount;
        int indices = source.Indices.Length;
        _mesh = new Mesh(vertices * capacity, source.TriangleCount * capacity);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var uvs = _mesh.TexCoordsAs<float>();
        var allIndices = _mesh.IndicesAs<ushort>();
        for (int copy = 0; copy < capacity; copy++)
        {
            source.Uvs.CopyTo(uvs.Slice(copy * vertices * 2));
            for (int i = 0; i < indices; i++)
            {
                allIndices[copy * indices + i] = (ushort)(source.Indices[i] + copy * vertices);
            }
        }

        Raylib.UploadMesh(ref _mesh, true);
    }

    public MeshData Source { get; }
    public int Capacity { get; }
    public int Count { get; private set; }

    /// <summary>Most copies of a mesh with this many vertices that fit one chunk (16-bit indices).</summary>
    public static int CapacityFor(MeshData source) => Math.Clamp(65535 / Math.Max(1, source.VertexCount), 1, 2048);

    /// <summary>Writes the given instances of a batch (by index) and uploads them.</summary>
    public void Fill(InstanceBatch batch, ReadOnlySpan<int> which)
    {
        Count = Math.Min(which.Length, Capacity);
        int vertices = Source.VertexCount;
        if (Count * vertices >= ParallelVertexThreshold)
        {
            // Kept between frames, with the delegate, so a big chunk's threads cost no fresh garbage of ours.
            if (_order.Length < Count)
            {
                _order = new int[Capacity];
            }

            which.Slice(0, Count).CopyTo(_order);
            _filling = batch;
            Parallel.For(0, (Count + 63) / 64, _writeBlock ??= WriteBlock);
            _filling = null;
        }
        else
        {
            for (int copy = 0; copy < Count; copy++)
            {
                WriteCopy(copy, batch.Worlds[which[copy]], batch.Colors[which[copy]]);
            }
        }

        int used = Count * vertices;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, used * 4, 0);
    }

    public void Draw(Material material)
    {
        if (Count == 0)
        {
            return;
        }

        var mesh = _mesh;
        mesh.VertexCount = Count * Source.VertexCount;
        mesh.TriangleCount = Count * Source.TriangleCount;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private void WriteBlock(int block)
    {
        var batch = _filling!;
        int end = Math.Min(Count, (block + 1) * 64);
        for (int copy = block * 64; copy < end; copy++)
        {
            WriteCopy(copy, batch.Worlds[_order[copy]], batch.Colors[_order[copy]]);
        }
    }

    private void WriteCopy(int copy, in Matrix4x4 world, Color color)
    {
        var normalMatrix = world;
        if (Matrix4x4.Invert(world, out var inverse))
        {
            normalMatrix = Matrix4x4.Transpose(inverse);
        }

        int vertices = Source.VertexCount;
        float* positions = _mesh.Vertices + copy * vertices * 3;
        float* normals = _mesh.Normals + copy * vertices * 3;
        Color* colors = (Color*)_mesh.Colors + copy * vertices;
        var sourcePositions = Source.Positions;
        var sourceNormals = Source.Normals;
        for (int v = 0; v < vertices; v++)
        {
            int i = v * 3;
            var p = Vector3.Transform(new Vector3(sourcePositions[i], sourcePositions[i + 1], sourcePositions[i + 2]), world);
            var n = Vector3.TransformNormal(new Vector3(sourceNormals[i], sourceNormals[i + 1], sourceNormals[i + 2]), normalMatrix);
            positions[i] = p.X;
            positions[i + 1] = p.Y;
            positions[i + 2] = p.Z;
            normals[i] = n.X;
            normals[i + 1] = n.Y;
            normals[i + 2] = n.Z;
            colors[v] = color;
        }
    }
}
