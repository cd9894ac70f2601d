/*
 * Compiles the lit shader once and feeds it from the CPU. The constructor looks up the uniform
 * locations and fixes the sampler units; SetFrame then uploads the values that change per frame.
 * Drawing goes Begin, then UsePicture before the parts that use that picture, then End. Begin
 * leaves the picture's texture unit active, and UsePicture relies on that because it binds to
 * whichever unit is current.
 */
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>The lit, shadowed, fogged shader for opaque and translucent parts.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Texture units, not texture ids: the constructor gives them to the samplers, and Begin and
    /// End must bind and unbind on the same ones.
    /// </summary>
    private const int PictureUnit = 0;
    private const int ShadowUnit = 1;

    private readonly int viewProj;
    private readonly int lightViewProj;
    private readonly int shadowNormalOffset;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int skyAmbient;
    private readonly int groundAmbient;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int shadowTexel;
    private readonly int shadowBias;
    private readonly int shadowStrength;

    public LitShader()
    {
        Shader = ShaderLoading.Load(LitShaderSource.Vertex, LitShaderSource.Fragment, "lit");
        // The names must match the uniforms in LitShaderSource exactly; raylib returns -1 for a
        // name it cannot find and skips later writes to it.
        viewProj = Raylib.GetShaderLocation(Shader, "uViewProj");
        lightViewProj = Raylib.GetShaderLocation(Shader, "uLightViewProj");
        shadowNormalOffset = Raylib.GetShaderLocation(Shader, "uShadowNormalOffset");
        sunDirection = Raylib.GetShaderLocation(Shader, "uSunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "uSunColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "uSkyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "uGroundAmbient");
        cameraPosition = Raylib.GetShaderLocation(Shader, "uCameraPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "uFogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "uFogRange");
        shadowTexel = Raylib.GetShaderLocation(Shader, "uShadowTexel");
        shadowBias = Raylib.GetShaderLocation(Shader, "uShadowBias");
        shadowStrength = Raylib.GetShaderLocation(Shader, "uShadowStrength");
        // A sampler's unit is kept by the shader program, so setting it once here is enough; only
        // the bound textures change afterwards.
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "texture0"), PictureUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "shadowMap"), ShadowUnit, ShaderUniformDataType.Int);
        Parts = new PartShaderInputs(Shader);
    }

    public Shader Shader { get; }

    public PartShaderInputs Parts { get; }

    /// <summary>Uploads the per-frame camera, light and shadow values.</summary>
    public void SetFrame(in CameraMatrices camera, LightingSettings lighting, ShadowMap shadow)
    {
        Raylib.SetShaderValueMatrix(Shader, viewProj, camera.ViewProjection);
        Raylib.SetShaderValueMatrix(Shader, lightViewProj, shadow.LightViewProjection);
        // The shadow lookup is moved one and a half shadow texels along the normal, so the shift
        // grows with a coarser map: a texel of 0.04 units gives 0.06.
        SetFloat(shadowNormalOffset, shadow.TexelWorldSize * 1.5f);
        // The fragment shader uses the direction in dot products without normalising it, so it
        // must be unit length here; the setting itself must not be a zero vector.
        SetVec3(sunDirection, Vector3.Normalize(lighting.SunDirection));
        SetVec3(sunColor, lighting.SunColor);
        SetVec3(skyAmbient, lighting.SkyAmbient);
        SetVec3(groundAmbient, lighting.GroundAmbient);
        SetVec3(cameraPosition, camera.Position);
        SetVec3(fogColor, lighting.FogColor);
        // GLSL's smoothstep is undefined unless its second edge is above the first, so a start of
        // 60 with an end of 50 is sent as 60 and 60.01.
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(lighting.FogStart, MathF.Max(lighting.FogEnd, lighting.FogStart + 0.01f)), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, shadowTexel, new Vector2(1f / shadow.Size, 1f / shadow.Size), ShaderUniformDataType.Vec2);
        // Measured in the shadow map's 0..1 depth, not world units; it is subtracted before
        // comparing so that a surface does not shadow itself.
        SetFloat(shadowBias, 0.0006f);
        // Strength 0 makes the shader's final mix return full light, which turns shadows off
        // without a second shader.
        SetFloat(shadowStrength, lighting.ShadowsEnabled ? Math.Clamp(lighting.ShadowStrength, 0f, 1f) : 0f);
    }

    /// <summary>Puts the shader in use with the shadow map and the parts' records bound, for <see cref="UsePicture"/> and part draws until <see cref="End"/>.</summary>
    public void Begin(ShadowMap shadow, InstanceTexture instances)
    {
        Rlgl.EnableShader(Shader.Id);
        PartShaderInputs.BindInstances(instances);
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.EnableTexture(shadow.DepthTexture.Id);
        Rlgl.ActiveTextureSlot(PictureUnit);
    }

    /// <summary>The picture the next parts are painted with.</summary>
    public static void UsePicture(Texture2D texture) => Rlgl.EnableTexture(texture.Id);

    public static void End()
    {
        // Undoes Begin and finishes with unit 0 active, OpenGL's default.
        PartShaderInputs.UnbindInstances();
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(PictureUnit);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
