/*
 * Generates a capsule as a grid of rings from the top pole to the bottom one, then uploads it to
 * the GPU. The vertex loop writes positions, normals and texture coordinates ring by ring, and the
 * index loop joins neighbouring rings by relying on that same order. Uploading comes last because
 * it copies the filled arrays, and it needs a live raylib window.
 */
using System;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>Builds a capsule mesh along y (raylib has no capsule generator).</summary>
internal static class CapsuleMeshBuilder
{
    /// <summary>Creates and uploads a capsule of the given radius and total height.</summary>
    public static Mesh Build(float radius, float totalHeight, int slices = 24, int ringsPerCap = 8)
    {
        // A height below twice the radius gives zero here, so the result is a sphere of the full
        // radius, taller than asked.
        float halfStraight = MathF.Max(0f, totalHeight * 0.5f - radius);
        // Both caps have their own equator ring; the band between the two is the straight side.
        // With 8 rings per cap that is 18 rows.
        int rows = (ringsPerCap + 1) * 2;
        // The extra column repeats the first position with u = 1, so the texture does not run
        // backwards across the seam.
        int columns = slices + 1;
        int vertexCount = rows * columns;
        int triangleCount = (rows - 1) * slices * 2;

        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        var indices = mesh.IndicesAs<ushort>();

        int v = 0;
        for (int row = 0; row < rows; row++)
        {
            bool upper = row <= ringsPerCap;
            // The lower cap steps back by one to repeat the equator: with 8 rings per cap, rows 8
            // and 9 both get step 8, phi = 90 degrees, and differ only in yOffset.
            int step = upper ? row : row - 1;
            float phi = MathF.PI * step / (2f * ringsPerCap);
            float yOffset = upper ? halfStraight : -halfStraight;
            for (int column = 0; column < columns; column++)
            {
                float theta = 2f * MathF.PI * column / slices;
                float nx = MathF.Sin(phi) * MathF.Cos(theta);
                float ny = MathF.Cos(phi);
                float nz = MathF.Sin(phi) * MathF.Sin(theta);
                positions[v * 3] = nx * radius;
                positions[v * 3 + 1] = ny * radius + yOffset;
                positions[v * 3 + 2] = nz * radius;
                normals[v * 3] = nx;
                normals[v * 3 + 1] = ny;
                normals[v * 3 + 2] = nz;
                uvs[v * 2] = (float)column / slices;
                uvs[v * 2 + 1] = (float)row / (rows - 1);
                v++;
            }
        }

        int i = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < slices; column++)
            {
                // Indices are 16-bit, so vertexCount must not exceed 65536; the defaults give 18 *
                // 25 = 450.
                ushort a = (ushort)(row * columns + column);
                ushort b = (ushort)((row + 1) * columns + column);
                ushort c = (ushort)(a + 1);
                ushort d = (ushort)(b + 1);
                // The order a, c, b winds counter-clockwise seen from outside, which makes the
                // outer side the front face.
                indices[i++] = a;
                indices[i++] = c;
                indices[i++] = b;
                indices[i++] = c;
                indices[i++] = d;
                indices[i++] = b;
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
