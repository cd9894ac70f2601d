using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// One shape on the GPU, copied <see cref="Copies"/> times into one static mesh: a draw of its first n copies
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

    public PartMesh(MeshData source)
    {
        VerticesPerCopy = source.VertexCount;
        IndicesPerCopy = source.Indices.Length;
        Copies = Math.Clamp(MaxVertices / Math.Max(1, VerticesPerCopy), 1, 2048);
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positions = VertexBuffer(Repeated(source.Positions), PositionLocation, 3);
        uvs = VertexBuffer(Repeated(source.Uvs), TexCoordLocation, 2);
        normals = VertexBuffer(Repeated(source.Normals), NormalLocation, 3);
        var allIndices = new ushort[IndicesPerCopy * Copies];
        for (int copy = 0; copy < Copies; copy++)
        {
            for (int i = 0; i < IndicesPerCopy; i++)
            {
                allIndices[(copy * IndicesPerCopy) + i] = (ushort)(source.Indices[i] + (copy * VerticesPerCopy));
            }
        }
        fixed (ushort* data = allIndices)
        {
            indices = Rlgl.LoadVertexBufferElement(data, allIndices.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
    }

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

    private float[] Repeated(float[] values)
    {
        var all = new float[values.Length * Copies];
        for (int copy = 0; copy < Copies; copy++)
        {
            values.CopyTo(all, copy * values.Length);
        }
        return all;
    }

    private static uint VertexBuffer(float[] values, int location, int size)
    {
        uint buffer;
        fixed (float* data = values)
        {
            buffer = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(float), false);
        }
        Rlgl.SetVertexAttribute((uint)location, size, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }
}
