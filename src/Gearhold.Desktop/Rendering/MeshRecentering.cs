/*
 * Shifts a mesh's vertex positions in place so the midpoint of its bounds lands on the origin,
 * then uploads them to the vertex buffer the mesh must already have.
 */
using System;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>Moves a generated mesh so that its bounding box is centred on the origin.</summary>
internal static class MeshRecentering
{
    public static unsafe Mesh CentreOnOrigin(Mesh mesh)
    {
        var positions = mesh.VerticesAs<float>();
        Span<float> min = stackalloc float[] { float.MaxValue, float.MaxValue, float.MaxValue };
        Span<float> max = stackalloc float[] { float.MinValue, float.MinValue, float.MinValue };
        for (int i = 0; i < positions.Length; i++)
        {
            int axis = i % 3;
            min[axis] = MathF.Min(min[axis], positions[i]);
            max[axis] = MathF.Max(max[axis], positions[i]);
        }

        for (int i = 0; i < positions.Length; i++)
        {
            int axis = i % 3;
            // Subtracts the midpoint: x running from 2 to 6 gives 4, so it ends up from -2 to 2.
            positions[i] -= (min[axis] + max[axis]) * 0.5f;
        }

        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, positions.Length * sizeof(float), 0);
        return mesh;
    }
}
