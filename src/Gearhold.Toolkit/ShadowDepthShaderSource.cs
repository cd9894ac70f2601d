namespace Gearhold.Toolkit;

/// <summary>GLSL 330 source of the depth-only shader that renders the sun's shadow map (each copy placed by its record, as in the lit shader).</summary>
internal static class ShadowDepthShaderSource
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;

        uniform mat4 uLightViewProj;

        """ + PartInstanceSource.Declarations + """

        void main()
        {
            gl_Position = vec4(partPoint(partRecord(), vertexPosition), 1.0) * uLightViewProj;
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
