using System;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: parts (primitive meshes with a world matrix, colour and optional texture) lit by
/// the sun with shadows and fog, then translucent parts and sprites. Parts sharing a mesh and texture
/// are drawn together with one instanced draw call per pass.
///
/// Each frame: <see cref="BeginScene"/>, queue with <see cref="AddPart"/> / <see cref="AddSprite"/>,
/// then call <see cref="Render"/> between raylib's BeginDrawing and EndDrawing, before the UI.
/// Needs an open window.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshLibrary _meshes;
    private readonly LitShader _lit = new();
    private readonly ShadowDepthShader _depth = new();
    private readonly ShadowMap _shadowMap;
    private readonly InstanceQueue _opaque = new();
    private readonly InstanceQueue _translucent = new();
    private readonly BillboardRenderer _sprites = new();
    private readonly Texture2D _white;
    private Material _litMaterial;
    private Material _depthMaterial;
    private int _frame;
    private Vector3 _lastShadowFocus = new(float.NaN);
    private Vector3 _lastSunDirection;

    public SceneRenderer(MeshLibrary meshes, int shadowMapSize = 2048)
    {
        _meshes = meshes;
        _shadowMap = ShadowMap.Create(shadowMapSize);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _lit.Shader;
        _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadowMap.DepthTexture;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth.Shader;
    }

    public LightingSettings Lighting { get; } = new();

    public RenderStats LastFrame { get; private set; }

    /// <summary>Forgets the parts and sprites queued for the previous frame.</summary>
    public void BeginScene()
    {
        _opaque.Clear();
        _translucent.Clear();
        _sprites.Clear();
    }

    /// <summary>Queues a part. Colour is RGBA 0..1; alpha below 1 draws it translucent, after the opaque parts.</summary>
    public void AddPart(int shape, in Matrix4x4 world, Vector4 color, Texture2D? texture = null)
    {
        var queue = color.W < 0.999f ? _translucent : _opaque;
        queue.Add(shape, world, color, texture ?? _white);
    }

    /// <summary>Queues a camera-facing sprite of the given world size.</summary>
    public void AddSprite(Vector3 position, Vector2 size, Vector4 color, Texture2D? texture = null, float rotationRadians = 0f)
        => _sprites.Add(new Sprite(position, size, color, texture ?? _white, rotationRadians));

    /// <summary>
    /// Renders the queued scene into the current framebuffer. <paramref name="shadowFocus"/> is the
    /// centre of the area that receives shadows (typically the point the camera looks at).
    /// </summary>
    public void Render(in CameraMatrices camera, Vector3 shadowFocus)
    {
        _frame++;
        int drawCalls = 0;
        bool shadowRedrawn = false;
        if (Lighting.ShadowsEnabled && NeedsShadowRedraw(shadowFocus))
        {
            drawCalls += RenderShadowMap(shadowFocus);
            shadowRedrawn = true;
        }

        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.View));
        _lit.SetFrame(camera, Lighting, _shadowMap);

        Rlgl.SetCullFace(CullFront);
        drawCalls += DrawQueue(_opaque, _litMaterial, true);
        if (_translucent.InstanceCount > 0)
        {
            Rlgl.DisableDepthMask();
            drawCalls += DrawQueue(_translucent, _litMaterial, true);
            Rlgl.EnableDepthMask();
        }

        Rlgl.SetCullFace(CullBack);
        drawCalls += _sprites.Draw(camera, Lighting);
        Raylib.EndMode3D();

        LastFrame = new RenderStats(_opaque.InstanceCount + _translucent.InstanceCount, _sprites.Count, drawCalls, shadowRedrawn);
    }

    public void Dispose()
    {
        Raylib.MemFree(_litMaterial.Maps);
        Raylib.MemFree(_depthMaterial.Maps);
        _lit.Dispose();
        _depth.Dispose();
        _shadowMap.Dispose();
    }

    private bool NeedsShadowRedraw(Vector3 focus)
    {
        int interval = Math.Max(1, Lighting.ShadowUpdateInterval);
        bool moved = Vector3.DistanceSquared(focus, _lastShadowFocus) > 1e-6f || !(Vector3.DistanceSquared(Lighting.SunDirection, _lastSunDirection) <= 1e-8f);
        return moved || _frame % interval == 0;
    }

    private int RenderShadowMap(Vector3 focus)
    {
        _lastShadowFocus = focus;
        _lastSunDirection = Lighting.SunDirection;
        _shadowMap.Fit(focus, Lighting.SunDirection, Lighting.ShadowRadius, Lighting.ShadowDepthRange);
        _depth.SetLightViewProjection(_shadowMap.LightViewProjection);

        Raylib.BeginTextureMode(_shadowMap.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        int calls = DrawQueue(_opaque, _depthMaterial, false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        return calls;
    }

    private int DrawQueue(InstanceQueue queue, Material material, bool textured)
    {
        int calls = 0;
        foreach (var batch in queue.Batches)
        {
            if (textured)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = batch.Texture;
            }

            Raylib.DrawMeshInstanced(_meshes.Get(batch.Shape), material, batch.Instances, batch.Count);
            calls++;
        }

        return calls;
    }
}
