/*
 * Compiles the depth shader once and looks up its uniforms; each shadow redraw then sets the
 * light's matrix before drawing its parts through Parts.
 */
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>Depth-only shader used to render parts into the sun's shadow map.</summary>
internal sealed class ShadowDepthShader : IDisposable
{
    private readonly int lightViewProj;

    public ShadowDepthShader()
    {
        Shader = ShaderLoading.Load(ShadowDepthShaderSource.Vertex, ShadowDepthShaderSource.Fragment, "shadow depth");
        lightViewProj = Raylib.GetShaderLocation(Shader, "uLightViewProj");
        // Also points the shader's instance sampler at its texture unit, so it needs the loaded
        // shader.
        Parts = new PartShaderInputs(Shader);
    }

    public Shader Shader { get; }

    public PartShaderInputs Parts { get; }

    public void SetLightViewProjection(Matrix4x4 lightViewProjection) => Raylib.SetShaderValueMatrix(Shader, lightViewProj, lightViewProjection);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
