/*
 * Supplies the two stages that LitShader compiles into one program. The vertex stage fetches its
 * part's record, places the vertex in the world and passes on what lighting needs; the fragment
 * stage shades, shadows and fogs each pixel from that. The two are tied by name: each input of
 * Fragment needs an output of Vertex with the same type and flat qualifier, and LitShader looks up
 * the uniforms by their spelling here.
 */
namespace Gearhold.Toolkit;

/// <summary>
/// GLSL 330 source of the lit shader: one directional sun with a shadow map (bilinear 2×2 PCF), hemisphere
/// ambient light, a soft specular highlight and distance fog. Each copy of a shape reads its world axes,
/// origin and colour (flat: one colour per part) from the frame's instance texture. The sun's orthographic projection needs no
/// divide by w, so only its x, y and z are passed on. Matrices are used in row-vector form (vector * matrix), as System.Numerics
/// writes them.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// PartInstanceSource.Declarations goes in before main because GLSL needs partRecord and
    /// partPoint declared before use. As an example of the normals, axes scaled 2, 1, 1 give cross
    /// products of length 1, 2, 2, so normal (1, 1, 0) turns towards (1, 2, 0), away from the
    /// stretched axis. A mirrored part has a negative determinant, which would point the normals
    /// inwards without the handedness sign. Only the shadow position is pushed out along the
    /// normal; gl_Position uses the true point.
    /// </summary>
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;

        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform float uShadowNormalOffset;

        out vec3 vShadowPos;
        out vec3 vWorldPos;
        out vec3 vNormal;
        out vec2 vUv;
        flat out vec4 vColor;

        """ + PartInstanceSource.Declarations + """

        void main()
        {
            PartRecord part = partRecord();
            vec3 world = partPoint(part, vertexPosition);
            // The inverse transpose of the axes, up to the determinant's size (the normal is normalised):
            // a squashed or mirrored part keeps its normals at right angles to its faces.
            vec3 acrossX = cross(part.rowY.xyz, part.rowZ.xyz);
            vec3 acrossY = cross(part.rowZ.xyz, part.rowX.xyz);
            vec3 acrossZ = cross(part.rowX.xyz, part.rowY.xyz);
            float handedness = dot(part.rowX.xyz, acrossX) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize((vertexNormal.x * acrossX + vertexNormal.y * acrossY + vertexNormal.z * acrossZ) * handedness);
            vWorldPos = world;
            vNormal = n;
            vUv = vertexTexCoord;
            vColor = part.color;
            vShadowPos = (vec4(world + n * uShadowNormalOffset, 1.0) * uLightViewProj).xyz;
            gl_Position = vec4(world, 1.0) * uViewProj;
        }
        """;

    /// <summary>
    /// Points outside the shadow map or past its far depth count as lit. Taps land on texel centres
    /// and blend their yes-or-no results, not their depths: with f = (0.25, 0), a blocked and b
    /// clear, lit is 0.25, and strength 0.85 gives 0.3625. Surfaces facing away from the sun skip
    /// the taps, since diffuse 0 also cancels the sun and specular terms. Ambient runs from ground
    /// at n.y = -1 to sky at 1. Fog is mixed in last and leaves alpha alone.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 vWorldPos;
        in vec3 vNormal;
        in vec2 vUv;
        flat in vec4 vColor;
        in vec3 vShadowPos;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;
        uniform vec2 uShadowTexel;
        uniform float uShadowBias;
        uniform float uShadowStrength;

        out vec4 finalColor;

        float shadowTap(vec2 uv, float reference)
        {
            return reference > texture(shadowMap, uv).r ? 0.0 : 1.0;
        }

        // Four taps blended bilinearly: a soft one-texel edge at the cost of four fetches.
        float sunVisibility()
        {
            vec3 p = vShadowPos * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float reference = p.z - uShadowBias;
            vec2 texel = p.xy / uShadowTexel - 0.5;
            vec2 f = fract(texel);
            vec2 base = (floor(texel) + 0.5) * uShadowTexel;
            float a = shadowTap(base, reference);
            float b = shadowTap(base + vec2(uShadowTexel.x, 0.0), reference);
            float c = shadowTap(base + vec2(0.0, uShadowTexel.y), reference);
            float d = shadowTap(base + uShadowTexel, reference);
            float lit = mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
            return mix(1.0, lit, uShadowStrength);
        }

        void main()
        {
            vec4 base = texture(texture0, vUv) * vColor;
            vec3 n = normalize(vNormal);
            vec3 toSun = -uSunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            float visibility = diffuse > 0.0 ? sunVisibility() : 1.0;

            vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(uCameraPosition - vWorldPos);
            vec3 halfway = normalize(toSun + toEye);
            float specular = pow(max(dot(n, halfway), 0.0), 40.0) * 0.18 * diffuse;

            vec3 color = base.rgb * (ambient + uSunColor * diffuse * visibility)
                       + uSunColor * specular * visibility;

            float distance = length(uCameraPosition - vWorldPos);
            float fog = smoothstep(uFogRange.x, uFogRange.y, distance);
            finalColor = vec4(mix(color, uFogColor, fog), base.a);
        }
        """;
}
