using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: parts (primitive shapes with a world matrix, colour and optional texture) lit
/// by the sun with shadows and fog, then translucent parts and sprites. Parts are culled against the
/// view, drawn with less detail when small on screen, and merged per shape and texture into large
/// vertex buffers so a scene of thousands of parts costs a few dozen draw calls.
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
    private readonly ChunkPool _pool = new();
    private readonly List<(MergedChunk Chunk, Texture2D Texture)> _visible = new();
    private readonly List<(MergedChunk Chunk, Texture2D Texture)> _visibleTranslucent = new();
    private readonly List<MergedChunk> _shadowOnly = new();
    private readonly List<int> _near = new();
    private readonly List<int> _far = new();
    private readonly List<int> _offScreen = new();
    private readonly List<(float Depth, int Index)> _sortScratch = new();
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

    /// <summary>Parts whose bounding sphere covers fewer pixels (radius) than this use reduced detail.</summary>
    public float LodPixelRadius { get; set; } = 20f;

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

    /// <summary>Queues a sprite lying in the plane of two world vectors, half its width and half its height long.</summary>
    public void AddFlatSprite(Vector3 position, Vector3 halfRight, Vector3 halfUp, Vector4 color, Texture2D? texture = null)
        => _sprites.Add(new Sprite(position, Vector2.Zero, color, texture ?? _white, 0f, halfRight, halfUp));

    /// <summary>
    /// Renders the queued scene into the current framebuffer. <paramref name="shadowFocus"/> is the
    /// centre of the area that receives shadows (typically the point the camera looks at).
    /// </summary>
    public void Render(in CameraMatrices camera, Vector3 shadowFocus)
    {
        _frame++;
        bool redrawShadows = Lighting.ShadowsEnabled && NeedsShadowRedraw(shadowFocus);
        if (redrawShadows)
        {
            _lastShadowFocus = shadowFocus;
            _lastSunDirection = Lighting.SunDirection;
            _shadowMap.Fit(shadowFocus, Lighting.SunDirection, Lighting.ShadowRadius, Lighting.ShadowDepthRange);
        }

        long prepareStart = Stopwatch.GetTimestamp();
        BuildChunks(camera, redrawShadows);
        double prepareMs = Stopwatch.GetElapsedTime(prepareStart).TotalMilliseconds;
        int drawCalls = 0;
        if (redrawShadows)
        {
            drawCalls += RenderShadowMap();
        }

        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.View));
        _lit.SetFrame(camera, Lighting, _shadowMap);

        Rlgl.SetCullFace(CullFront);
        drawCalls += DrawLit(_visible);
        if (_visibleTranslucent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            drawCalls += DrawLit(_visibleTranslucent);
            Rlgl.EnableDepthMask();
        }

        Rlgl.SetCullFace(CullBack);
        drawCalls += _sprites.Draw(camera, Lighting);
        Raylib.EndMode3D();

        LastFrame = new RenderStats(_opaque.InstanceCount + _translucent.InstanceCount, _sprites.Count, drawCalls, redrawShadows, prepareMs);
    }

    public void Dispose()
    {
        Raylib.MemFree(_litMaterial.Maps);
        Raylib.MemFree(_depthMaterial.Maps);
        _pool.Dispose();
        _lit.Dispose();
        _depth.Dispose();
        _shadowMap.Dispose();
    }

    private bool NeedsShadowRedraw(Vector3 focus)
    {
        int interval = Math.Max(1, Lighting.ShadowUpdateInterval);
        bool moved = !(Vector3.DistanceSquared(focus, _lastShadowFocus) <= 1e-6f) || !(Vector3.DistanceSquared(Lighting.SunDirection, _lastSunDirection) <= 1e-8f);
        return moved || _frame % interval == 0;
    }

    private void BuildChunks(in CameraMatrices camera, bool collectShadowCasters)
    {
        _pool.Reset();
        _visible.Clear();
        _visibleTranslucent.Clear();
        _shadowOnly.Clear();
        var frustum = FrustumPlanes.FromViewProjection(camera.ViewProjection);
        // Planes (usually floors) go last: most of them is hidden behind what stands on them.
        AddOpaque(camera, frustum, collectShadowCasters, planes: false);
        AddOpaque(camera, frustum, collectShadowCasters, planes: true);

        var translucent = _translucent.Batches;
        for (int i = 0; i < translucent.Count; i++)
        {
            var batch = translucent[i];
            PartCulling.Classify(batch, camera, frustum, null, LodPixelRadius, _near, _far, _offScreen, _sortScratch);
            AddChunks(batch, _near, 0, _visibleTranslucent, null);
            AddChunks(batch, _far, 1, _visibleTranslucent, null);
        }
    }

    private void AddOpaque(in CameraMatrices camera, in FrustumPlanes frustum, bool collectShadowCasters, bool planes)
    {
        var batches = _opaque.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if ((batch.Shape == PrimitiveMeshIds.Plane) != planes)
            {
                continue;
            }

            PartCulling.Classify(batch, camera, frustum, collectShadowCasters ? _shadowMap : null, LodPixelRadius, _near, _far, _offScreen, _sortScratch);
            AddChunks(batch, _near, 0, _visible, null);
            AddChunks(batch, _far, 1, _visible, null);
            AddChunks(batch, _offScreen, 1, null, _shadowOnly);
        }
    }

    /// <summary>Merges the chosen parts of a batch into pooled chunks, for drawing lit or only into the shadow map.</summary>
    private void AddChunks(InstanceBatch batch, List<int> which, int level, List<(MergedChunk, Texture2D)>? lit, List<MergedChunk>? shadowOnly)
    {
        if (which.Count == 0)
        {
            return;
        }

        var source = _meshes.GetData(batch.Shape, level);
        for (int start = 0; start < which.Count;)
        {
            var chunk = _pool.Rent(source);
            int count = Math.Min(chunk.Capacity, which.Count - start);
            chunk.Fill(batch, CollectionsMarshal.AsSpan(which).Slice(start, count));
            start += count;
            lit?.Add((chunk, batch.Texture));
            shadowOnly?.Add(chunk);
        }
    }

    private int RenderShadowMap()
    {
        _depth.SetLightViewProjection(_shadowMap.LightViewProjection);
        Raylib.BeginTextureMode(_shadowMap.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();

        // Only faces turned away from the sun go into the map: no self-shadowing acne on lit faces, and
        // the ground (facing the sun) costs nothing. Single-sided planes therefore cast no shadow.
        Rlgl.SetCullFace(CullBack);
        foreach (var (chunk, _) in _visible)
        {
            chunk.Draw(_depthMaterial);
        }

        foreach (var chunk in _shadowOnly)
        {
            chunk.Draw(_depthMaterial);
        }

        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        return _visible.Count + _shadowOnly.Count;
    }

    private int DrawLit(List<(MergedChunk Chunk, Texture2D Texture)> chunks)
    {
        foreach (var (chunk, texture) in chunks)
        {
            _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            chunk.Draw(_litMaterial);
        }

        return chunks.Count;
    }
}
