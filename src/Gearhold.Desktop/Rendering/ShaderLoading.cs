using System;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>Compiles a shader and points raylib's instancing at the instance-matrix attribute.</summary>
internal static unsafe class ShaderLoading
{
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader failed to compile (see the raylib log above).");
        }

        // DrawMeshInstanced feeds the per-instance matrices to the attribute at this location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = LitShaderSource.InstanceAttributeLocation;
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = -1;
        return shader;
    }
}
