/*
 * Turns a profile of rings into a mesh in two passes. The first lays down slices + 1 vertices per
 * ring, row after row; the second joins neighbouring rings with up to two triangles per slice. The
 * second finds vertices purely by row * columns + column, so both passes must keep the same
 * layout.
 */
namespace Gearhold.Toolkit;

/// <summary>
/// Builds indexed surfaces of revolution around the y axis from rings listed top to bottom. Triangles
/// face outwards with the same winding as raylib's generated meshes; rings of radius 0 (poles, cap
/// centres) get no degenerate triangles.
/// </summary>
internal static class LatheMeshBuilder
{
    public static MeshData Build(IReadOnlyList<LatheRing> rings, int slices)
    {
        // The extra column repeats the first position with u = 1 instead of 0, so the texture does
        // not run backwards across the last slice.
        int columns = slices + 1;
        int vertexCount = rings.Count * columns;
        var positions = new float[vertexCount * 3];
        var normals = new float[vertexCount * 3];
        var uvs = new float[vertexCount * 2];
        int v = 0;
        for (int row = 0; row < rings.Count; row++)
        {
            var ring = rings[row];
            float length = MathF.Sqrt(ring.NormalRadial * ring.NormalRadial + ring.NormalY * ring.NormalY);
            // Input normals need not be unit length: (3, 4) becomes (0.6, 0.8), and a zero one
            // becomes straight up instead of dividing by zero.
            float nr = length > 0f ? ring.NormalRadial / length : 0f;
            float ny = length > 0f ? ring.NormalY / length : 1f;
            for (int column = 0; column < columns; column++)
            {
                float theta = 2f * MathF.PI * column / slices;
                float cos = MathF.Cos(theta);
                float sin = MathF.Sin(theta);
                positions[v * 3] = ring.Radius * cos;
                positions[v * 3 + 1] = ring.Y;
                positions[v * 3 + 2] = ring.Radius * sin;
                normals[v * 3] = nr * cos;
                normals[v * 3 + 1] = ny;
                normals[v * 3 + 2] = nr * sin;
                uvs[v * 2] = (float)column / slices;
                uvs[v * 2 + 1] = rings.Count > 1 ? (float)row / (rings.Count - 1) : 0f;
                v++;
            }
        }

        var indices = new List<ushort>();
        for (int row = 0; row < rings.Count - 1; row++)
        {
            if (!rings[row].JoinsNext)
            {
                continue;
            }

            bool topIsPole = rings[row].Radius <= 0f;
            bool bottomIsPole = rings[row + 1].Radius <= 0f;
            for (int column = 0; column < slices; column++)
            {
                // With 8 slices, row 1 and column 2 give a = 11, b = 20, c = 12, d = 21. Indices
                // are 16-bit, so vertexCount must not exceed 65536.
                ushort a = (ushort)(row * columns + column);
                ushort b = (ushort)((row + 1) * columns + column);
                ushort c = (ushort)(a + 1);
                ushort d = (ushort)(b + 1);
                // At a top pole a and c share one point, so this triangle would have no area; c,
                // d, b alone fills the slice.
                if (!topIsPole)
                {
                    indices.Add(a);
                    indices.Add(c);
                    indices.Add(b);
                }

                if (!bottomIsPole)
                {
                    indices.Add(c);
                    indices.Add(d);
                    indices.Add(b);
                }
            }
        }

        return new MeshData(positions, normals, uvs, indices.ToArray());
    }
}
