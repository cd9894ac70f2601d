namespace Gearhold.Toolkit;

/// <summary>GLSL 330 source of the depth-only shader that renders the sun's shadow map (world-space vertices).</summary>
internal static class ShadowDepthShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;

        uniform mat4 uLightViewProj;

        void main()
        {
            gl_Position = vec4(vertexPosition, 1.0) * uLightViewProj;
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
