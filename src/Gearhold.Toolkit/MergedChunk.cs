using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// A dynamic GPU mesh holding up to <see cref="Capacity"/> copies of one shape, transformed to world
/// space on the CPU each frame, so that many parts draw with one call. Texture coordinates and indices
/// never change and are written once; positions, normals and colours are rewritten per frame through
/// the shared <see cref="VertexStaging"/>. Only the indices stay on the CPU after the upload: raylib's
/// draw looks at them to know the mesh is indexed.
/// </summary>
internal sealed unsafe class MergedChunk : IDisposable
{
    /// <summary>Most vertices one chunk holds: its indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    private const int ParallelVertexThreshold = 12000;
    private readonly VertexStaging staging;
    private Mesh mesh;
    private int[] order = Array.Empty<int>();
    private InstanceBatch? filling;
    private Action<int>? writeBlock;

    public MergedChunk(MeshData source, int capacity, VertexStaging staging)
    {
        Source = source;
        Capacity = capacity;
        this.staging = staging;
        int vertices = source.VertexCount;
        int indices = source.Indices.Length;
        mesh = new Mesh(vertices * capacity, source.TriangleCount * capacity);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var uvs = mesh.TexCoordsAs<float>();
        var allIndices = mesh.IndicesAs<ushort>();
        for (int copy = 0; copy < capacity; copy++)
        {
            source.Uvs.CopyTo(uvs.Slice(copy * vertices * 2));
            for (int i = 0; i < indices; i++)
            {
                allIndices[copy * indices + i] = (ushort)(source.Indices[i] + copy * vertices);
            }
        }

        Raylib.UploadMesh(ref mesh, true);
        FreeOnCpu(ref mesh.Vertices);
        FreeOnCpu(ref mesh.Normals);
        FreeOnCpu(ref mesh.TexCoords);
        FreeOnCpu(ref mesh.Colors);
    }

    public MeshData Source { get; }
    public int Capacity { get; }
    public int Count { get; private set; }

    /// <summary>Most copies of a mesh with this many vertices that fit one chunk.</summary>
    public static int CapacityFor(MeshData source) => Math.Clamp(MaxVertices / Math.Max(1, source.VertexCount), 1, 2048);

    /// <summary>Writes the given instances of a batch (by index) and uploads them.</summary>
    public void Fill(InstanceBatch batch, ReadOnlySpan<int> which)
    {
        Count = Math.Min(which.Length, Capacity);
        int vertices = Source.VertexCount;
        if (Count * vertices >= ParallelVertexThreshold)
        {
            // Kept between frames, with the delegate, so a big chunk's threads cost no fresh garbage of ours.
            if (order.Length < Count)
            {
                order = new int[Capacity];
            }

            which.Slice(0, Count).CopyTo(order);
            filling = batch;
            Parallel.For(0, (Count + 63) / 64, writeBlock ??= WriteBlock);
            filling = null;
        }
        else
        {
            for (int copy = 0; copy < Count; copy++)
            {
                WriteCopy(copy, batch.Worlds[which[copy]], batch.Colors[which[copy]]);
            }
        }

        int used = Count * vertices;
        fixed (float* positions = staging.Positions)
        fixed (float* normals = staging.Normals)
        fixed (Color* colors = staging.Colors)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, positions, used * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexNormals, normals, used * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, colors, used * 4, 0);
        }
    }

    public void Draw(Material material)
    {
        if (Count == 0)
        {
            return;
        }

        var mesh = this.mesh;
        mesh.VertexCount = Count * Source.VertexCount;
        mesh.TriangleCount = Count * Source.TriangleCount;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);

    private static void FreeOnCpu<T>(ref T* data)
        where T : unmanaged
    {
        Raylib.MemFree(data);
        data = null;
    }

    private void WriteBlock(int block)
    {
        var batch = filling!;
        int end = Math.Min(Count, (block + 1) * 64);
        for (int copy = block * 64; copy < end; copy++)
        {
            WriteCopy(copy, batch.Worlds[order[copy]], batch.Colors[order[copy]]);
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
        var positions = staging.Positions.AsSpan(copy * vertices * 3, vertices * 3);
        var normals = staging.Normals.AsSpan(copy * vertices * 3, vertices * 3);
        var colors = staging.Colors.AsSpan(copy * vertices, vertices);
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
