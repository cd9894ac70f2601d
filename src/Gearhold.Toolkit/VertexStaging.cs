using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// The CPU side of the merged chunks' per-frame vertex data, shared by all of them: a chunk writes its
/// world-space positions, normals and colours here and uploads them at once, so no chunk keeps a copy
/// of what its GPU buffers already hold.
/// </summary>
internal sealed class VertexStaging
{
    public VertexStaging(int vertices)
    {
        Positions = new float[vertices * 3];
        Normals = new float[vertices * 3];
        Colors = new Color[vertices];
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public Color[] Colors { get; }
}
