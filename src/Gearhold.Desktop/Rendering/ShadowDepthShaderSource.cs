/*
 * Projects each instance's vertices into the sun's clip space, leaving the depth buffer as the
 * useful result.
 */
namespace Gearhold.Desktop.Rendering;

/// <summary>GLSL 330 source of the depth-only shader that renders the sun's shadow map.</summary>
internal static class ShadowDepthShaderSource
{
    /// <summary>
    /// Vectors multiply from the left, so model[3] yields only w; resetting it to (0, 0, 0, 1)
    /// keeps w at 1 before projection.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 uLightViewProj;

        void main()
        {
            mat4 model = instanceTransform;
            model[3] = vec4(0.0, 0.0, 0.0, 1.0);
            gl_Position = vec4(vertexPosition, 1.0) * model * uLightViewProj;
        }
        """;

    public const string Fragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
