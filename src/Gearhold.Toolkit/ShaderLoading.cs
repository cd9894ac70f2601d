using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>Compiles a shader from source, failing loudly instead of silently using raylib's default.</summary>
internal static class ShaderLoading
{
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader failed to compile (see the raylib log above).");
        }

        return shader;
    }
}
