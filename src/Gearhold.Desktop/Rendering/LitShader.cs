/*
 * Wraps the compiled lit shader and feeds its uniforms. The constructor compiles the source and
 * looks up each uniform location once, so SetFrame can write values without searching by name.
 * SetFrame has to run before drawing whenever the camera, light or shadow map changes, since
 * uniforms keep their last values. Dispose unloads the shader, after which neither it nor the
 * locations may be used.
 */
using System;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>The lit, shadowed, fogged shader for opaque and translucent parts.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewProj;
    private readonly int _lightViewProj;
    private readonly int _shadowNormalOffset;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _shadowTexel;
    private readonly int _shadowBias;
    private readonly int _shadowStrength;

    public LitShader()
    {
        Shader = ShaderLoading.Load(LitShaderSource.Vertex, LitShaderSource.Fragment, "lit");
        _viewProj = Raylib.GetShaderLocation(Shader, "uViewProj");
        _lightViewProj = Raylib.GetShaderLocation(Shader, "uLightViewProj");
        _shadowNormalOffset = Raylib.GetShaderLocation(Shader, "uShadowNormalOffset");
        _sunDirection = Raylib.GetShaderLocation(Shader, "uSunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "uSunColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "uSkyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "uGroundAmbient");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "uCameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "uFogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "uFogRange");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "uShadowTexel");
        _shadowBias = Raylib.GetShaderLocation(Shader, "uShadowBias");
        _shadowStrength = Raylib.GetShaderLocation(Shader, "uShadowStrength");
        // raylib's DrawMesh binds each material map to the sampler location in the matching slot,
        // so the shadow texture reaches the shader as the material's metalness map. Locs points to
        // memory shared by copies of the struct, so this write is seen through the property.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
    }

    public Shader Shader { get; }

    /// <summary>Uploads the per-frame camera, light and shadow values.</summary>
    public void SetFrame(in CameraMatrices camera, LightingSettings lighting, ShadowMap shadow)
    {
        Raylib.SetShaderValueMatrix(Shader, _viewProj, camera.ViewProjection);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, shadow.LightViewProjection);
        // The offset follows the texel's size in the world: a texel of 0.02 units moves the lookup
        // 0.03 units along the normal.
        SetFloat(_shadowNormalOffset, shadow.TexelWorldSize * 1.5f);
        // The fragment shader uses the direction in dot products without normalizing it, so it
        // must have unit length here.
        SetVec3(_sunDirection, Vector3.Normalize(lighting.SunDirection));
        SetVec3(_sunColor, lighting.SunColor);
        SetVec3(_skyAmbient, lighting.SkyAmbient);
        SetVec3(_groundAmbient, lighting.GroundAmbient);
        SetVec3(_cameraPosition, camera.Position);
        SetVec3(_fogColor, lighting.FogColor);
        // GLSL's smoothstep is undefined unless its first edge is below the second, so the end is
        // kept at least 0.01 past the start.
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, MathF.Max(lighting.FogEnd, lighting.FogStart + 0.01f)), ShaderUniformDataType.Vec2);
        // One texel as a fraction of the map, the step between neighbouring shadow samples: a size
        // of 2048 gives about 0.00049.
        Raylib.SetShaderValue(Shader, _shadowTexel, new Vector2(1f / shadow.Size, 1f / shadow.Size), ShaderUniformDataType.Vec2);
        SetFloat(_shadowBias, 0.0006f);
        // Zero strength makes the shader's mix return full sunlight, which is how shadows are
        // switched off without a second shader.
        SetFloat(_shadowStrength, lighting.ShadowsEnabled ? Math.Clamp(lighting.ShadowStrength, 0f, 1f) : 0f);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
