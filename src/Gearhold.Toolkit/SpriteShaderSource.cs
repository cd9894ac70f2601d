namespace Gearhold.Toolkit;

/// <summary>
/// GLSL 330 source of the sprite shader: quads whose corners the CPU has placed, each painted with one of
/// eight bound textures times its colour, as raylib's own shader paints a textured quad. Eight textures a call let sprites of different pictures,
/// sorted far to near, still go in one call.
/// </summary>
internal static class SpriteShaderSource
{
    public const int TextureSlots = 8;

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in float vertexTexture;

        uniform mat4 uViewProj;

        out vec2 vUv;
        flat out vec4 vColor;
        flat out int vTexture;

        void main()
        {
            vUv = vertexTexCoord;
            vColor = vertexColor;
            vTexture = int(vertexTexture + 0.5);
            gl_Position = vec4(vertexPosition, 1.0) * uViewProj;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 vUv;
        flat in vec4 vColor;
        flat in int vTexture;

        uniform sampler2D spriteTextures[8];

        out vec4 finalColor;

        void main()
        {
            vec4 texel;
            if (vTexture == 0) texel = texture(spriteTextures[0], vUv);
            else if (vTexture == 1) texel = texture(spriteTextures[1], vUv);
            else if (vTexture == 2) texel = texture(spriteTextures[2], vUv);
            else if (vTexture == 3) texel = texture(spriteTextures[3], vUv);
            else if (vTexture == 4) texel = texture(spriteTextures[4], vUv);
            else if (vTexture == 5) texel = texture(spriteTextures[5], vUv);
            else if (vTexture == 6) texel = texture(spriteTextures[6], vUv);
            else texel = texture(spriteTextures[7], vUv);
            finalColor = texel * vColor;
        }
        """;
}
