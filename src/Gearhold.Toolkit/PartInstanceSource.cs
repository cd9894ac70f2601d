namespace Gearhold.Toolkit;

/// <summary>
/// GLSL 330 shared by the part shaders: the copy a vertex belongs to (its number over the vertices of a
/// copy, past the first record of the draw) and that copy's record read from the instance texture.
/// </summary>
internal static class PartInstanceSource
{
    public const string Declarations = """
        uniform sampler2D uInstances;
        uniform int uFirstCopy;
        uniform int uVerticesPerCopy;

        struct PartRecord { vec4 rowX; vec4 rowY; vec4 rowZ; vec4 color; };

        // A copy's four texels: three axis rows, each with one coordinate of the origin, then the colour.
        PartRecord partRecord()
        {
            int copy = uFirstCopy + gl_VertexID / uVerticesPerCopy;
            ivec2 at = ivec2((copy & 1023) * 4, copy >> 10);
            PartRecord r;
            r.rowX = texelFetch(uInstances, at, 0);
            r.rowY = texelFetch(uInstances, at + ivec2(1, 0), 0);
            r.rowZ = texelFetch(uInstances, at + ivec2(2, 0), 0);
            r.color = texelFetch(uInstances, at + ivec2(3, 0), 0);
            return r;
        }

        vec3 partPoint(PartRecord r, vec3 p)
        {
            return vec3(r.rowX.w, r.rowY.w, r.rowZ.w) + p.x * r.rowX.xyz + p.y * r.rowY.xyz + p.z * r.rowZ.xyz;
        }
        """;
}
