/*
 * Supplies the two stages that LitShader compiles. The vertex stage separates the colour from the
 * instance matrix, moves the vertex to world space and prepares a shadow-map position. The
 * fragment stage combines those with the uniforms that LitShader.SetFrame writes. Uniform names
 * are looked up as strings there, so a rename must be made in both places.
 */
namespace Gearhold.Desktop.Rendering;

/// <summary>
/// GLSL 330 source of the lit shader: one directional sun with a PCF-filtered shadow map, hemisphere
/// ambient light, a soft specular highlight and distance fog. Each instance's world matrix arrives as a
/// vertex attribute; its fourth column (unused by affine transforms) carries the instance colour.
/// Matrices are used in row-vector form (vector * matrix), as System.Numerics writes them.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Must equal the layout location written in the vertex source. A mat4 attribute takes four
    /// consecutive locations, here 10 to 13.
    /// </summary>
    public const int InstanceAttributeLocation = 10;

    /// <summary>
    /// The fourth column is read as colour and then reset to 0, 0, 0, 1; without the reset the
    /// colour would distort w. Normals use the cofactor matrix, which keeps them perpendicular
    /// under uneven scaling without an inverse. Its sign flips for mirrored parts, which handedness
    /// undoes: scaling x by -1 leaves normal (1, 0, 0) unchanged by the cofactors, and the factor
    /// -1 then turns it to (-1, 0, 0). The shadow position is pushed along the normal to keep a
    /// surface from shadowing itself.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform float uShadowNormalOffset;

        out vec3 vWorldPos;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vShadowPos;

        void main()
        {
            mat4 model = instanceTransform;
            vColor = model[3];
            model[3] = vec4(0.0, 0.0, 0.0, 1.0);
            vec4 world = vec4(vertexPosition, 1.0) * model;

            mat3 a = mat3(model);
            mat3 cofactor = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1]));
            float handedness = dot(a[0], cross(a[1], a[2])) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(vertexNormal * cofactor) * handedness;

            vWorldPos = world.xyz;
            vNormal = n;
            vUv = vertexTexCoord;
            vShadowPos = vec4(world.xyz + n * uShadowNormalOffset, 1.0) * uLightViewProj;
            gl_Position = world * uViewProj;
        }
        """;

    /// <summary>
    /// Points outside the shadow map count as sunlit. Inside it, nine samples are averaged: with 6
    /// of 9 lit and strength 0.6, visibility is 0.4 + 0.6 * 0.667 = 0.8. Faces turned from the sun
    /// skip the lookup, since diffuse is zero and scales both sunlight and highlight. Ambient runs
    /// from ground colour at n.y = -1 to sky colour at n.y = 1. Fog is mixed in last, so it covers
    /// highlights too, and leaves alpha alone.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 vWorldPos;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vShadowPos;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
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

        float sunVisibility()
        {
            vec3 p = vShadowPos.xyz / vShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float reference = p.z - uShadowBias;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    float stored = texture(shadowMap, p.xy + vec2(x, y) * uShadowTexel).r;
                    lit += reference > stored ? 0.0 : 1.0;
                }
            }
            return mix(1.0, lit / 9.0, uShadowStrength);
        }

        void main()
        {
            vec4 base = texture(texture0, vUv) * vColor * colDiffuse;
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
