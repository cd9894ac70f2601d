using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// One shape on the GPU, copied <see cref="Copies"/> times into one static mesh (as many as a frame has asked
/// for, rounded up to a power of two, up to what 16-bit indices reach): a draw of its first n copies
/// places n parts, each copy's vertices set by its own record in the frame's <see cref="InstanceTexture"/>
/// (the vertex shader finds the copy from the vertex's number). Nothing of it is written after it is made,
/// and a draw costs the GPU one call whatever the parts, where a true instanced draw costs a software GL a
/// pass of its vertex pipeline per instance.
/// </summary>
internal sealed unsafe class PartMesh : IDisposable
{
    // The vertex inputs every part shader declares at these locations.
    public const int PositionLocation = 0;
    public const int TexCoordLocation = 1;
    public const int NormalLocation = 2;

    /// <summary>Most vertices one mesh holds: its indices are 16-bit.</summary>
    private const int MaxVertices = 65535;

    private readonly uint vertexArray;
    private readonly uint positions;
    private readonly uint normals;
    private readonly uint uvs;
    private readonly uint indices;

    /// <param name="copies">Room asked for; the mesh holds at most <see cref="MostCopies"/>.</param>
    public PartMesh(MeshData source, int copies)
    {
        VerticesPerCopy = source.VertexCount;
        IndicesPerCopy = source.Indices.Length;
        Copies = Math.Clamp(copies, 1, MostCopies(source));
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positions = VertexBuffer(source.Positions, PositionLocation, 3);
        uvs = VertexBuffer(source.Uvs, TexCoordLocation, 2);
        normals = VertexBuffer(source.Normals, NormalLocation, 3);
        int count = IndicesPerCopy * Copies;
        var allIndices = (ushort*)NativeMemory.Alloc((nuint)count, sizeof(ushort));
        for (int copy = 0; copy < Copies; copy++)
        {
            for (int i = 0; i < IndicesPerCopy; i++)
            {
                allIndices[(copy * IndicesPerCopy) + i] = (ushort)(source.Indices[i] + (copy * VerticesPerCopy));
            }
        }
        indices = Rlgl.LoadVertexBufferElement(allIndices, count * sizeof(ushort), false);
        NativeMemory.Free(allIndices);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Most copies of a shape one mesh can hold: its indices are 16-bit.</summary>
    public static int MostCopies(MeshData source) => Math.Clamp(MaxVertices / Math.Max(1, source.VertexCount), 1, 2048);

    /// <summary>Most parts one draw places.</summary>
    public int Copies { get; }

    public int VerticesPerCopy { get; }

    private int IndicesPerCopy { get; }

    /// <summary>Draws the first <paramref name="count"/> copies with the shader in use (which has been told where their records start).</summary>
    public void Draw(int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(0, Math.Min(count, Copies) * IndicesPerCopy, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(uvs);
        Rlgl.UnloadVertexBuffer(indices);
    }

    /// <summary>Uploads <see cref="Copies"/> copies of one vertex input, built outside the managed heap (it is let go of at once).</summary>
    private uint VertexBuffer(float[] values, int location, int size)
    {
        int count = values.Length * Copies;
        var all = (float*)NativeMemory.Alloc((nuint)count, sizeof(float));
        for (int copy = 0; copy < Copies; copy++)
        {
            values.CopyTo(new Span<float>(all + (copy * values.Length), values.Length));
        }
        uint buffer = Rlgl.LoadVertexBuffer(all, count * sizeof(float), false);
        NativeMemory.Free(all);
        Rlgl.SetVertexAttribute((uint)location, size, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }
}
