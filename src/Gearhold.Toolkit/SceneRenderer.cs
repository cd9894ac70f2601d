using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// Draws the 3D scene: parts (primitive shapes with a world matrix, colour and optional texture) lit
/// by the sun with shadows and fog, then translucent parts and sprites. Parts are culled against the
/// view, drawn with less detail when small on screen and not at all when they would not cover a pixel,
/// and drawn a shape, texture and level of detail at a time (up to some two thousand parts a call), each
/// part placed by the GPU from its record in the frame's instance texture, so a scene of any number of
/// parts costs a few dozen draw calls.
///
/// Each frame: <see cref="BeginScene"/>, queue with <see cref="AddPart"/> / <see cref="AddSprite"/>,
/// then call <see cref="Render"/> between raylib's BeginDrawing and EndDrawing, before the UI.
/// Needs an open window.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Room for a big battle's parts of one shape from the start, so a battle that grows seldom grows the lists as it is drawn.</summary>
    private const int StartingRoom = 1024;

    /// <summary>The fewest copies a part mesh is made for, so a handful of parts coming and going costs no new meshes.</summary>
    private const int SmallestMesh = 64;

    private readonly MeshLibrary meshes;
    private readonly LitShader lit = new();
    private readonly ShadowDepthShader depth = new();
    private readonly ShadowMap shadowMap;
    private readonly InstanceQueue opaque = new();
    // Solid parts that cast no shadow: drawn lit like the rest, left out of the shadow map.
    private readonly InstanceQueue unshadowed = new();
    private readonly InstanceQueue translucent = new();
    private readonly BillboardRenderer sprites = new();
    private readonly Dictionary<MeshData, PartMesh> partMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly InstanceTexture instances = new();
    private readonly List<PartMesh> outgrown = new();
    private readonly List<PartDraw> visible = new();
    private readonly List<PartDraw> visibleUnshadowed = new();
    private readonly List<PartDraw> visibleTranslucent = new();
    // The shadow pass's draws of parts that are not drawn lit as they are: off screen, or in a band's own records.
    private readonly List<PartDraw> shadowOnly = new();
    private readonly List<int> near = new(StartingRoom);
    private readonly List<int> far = new(StartingRoom);
    private readonly List<int> castersNear = new(StartingRoom);
    private readonly List<int> castersFar = new(StartingRoom);
    private readonly NearestFirst sortScratch = new();
    private readonly Texture2D white;
    private int meshesMade;
    private int frame;
    private Vector3 lastShadowFocus = new(float.NaN);
    private Vector3 lastSunDirection;

    public SceneRenderer(MeshLibrary meshes, int shadowMapSize = 2048)
    {
        this.meshes = meshes;
        shadowMap = ShadowMap.Create(shadowMapSize);
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public LightingSettings Lighting { get; } = new();

    /// <summary>Parts whose bounding sphere covers fewer pixels (radius) than this use reduced detail.</summary>
    public float LodPixelRadius { get; set; } = 20f;

    /// <summary>Parts whose bounding sphere covers fewer pixels (radius) than this are not drawn: they would not fill one.</summary>
    public float HiddenPixelRadius { get; set; } = 0.5f;

    /// <summary>
    /// Parts narrower on screen than this many pixels across their longest side are not drawn either: a bar or
    /// plate thinner than a pixel would only come out as a few broken dots (a wide view's wheel spokes and track links).
    /// </summary>
    public float HiddenPixelBreadth { get; set; } = 1f;

    public RenderStats LastFrame { get; private set; }

    /// <summary>Meshes and buffers made so far, bigger ones replacing outgrown ones included: it stops growing once they fit a scene's busiest frames.</summary>
    public int MeshesMade => meshesMade + instances.TexturesMade + sprites.BuffersMade + sortScratch.Grown;

    /// <summary>Forgets the parts and sprites queued for the previous frame.</summary>
    public void BeginScene()
    {
        opaque.Clear();
        unshadowed.Clear();
        translucent.Clear();
        sprites.Clear();
    }

    /// <summary>
    /// Queues a part. Colour is RGBA 0..1; alpha below 1 draws it translucent, after the opaque parts, which
    /// casts no shadow, as a solid part that <paramref name="castsShadow"/> false does not either.
    /// </summary>
    public void AddPart(int shape, in Matrix4x4 world, Vector4 color, Texture2D? texture = null, bool castsShadow = true)
    {
        var queue = color.W < 0.999f ? translucent : castsShadow ? opaque : unshadowed;
        queue.Add(shape, world, color, texture ?? white);
    }

    /// <summary>Queues a camera-facing sprite of the given world size.</summary>
    public void AddSprite(Vector3 position, Vector2 size, Vector4 color, Texture2D? texture = null, float rotationRadians = 0f)
        => sprites.Add(new Billboard(position, size, color, texture ?? white, rotationRadians));

    /// <summary>Queues a sprite lying in the plane of two world vectors, half its width and half its height long.</summary>
    public void AddFlatSprite(Vector3 position, Vector3 halfRight, Vector3 halfUp, Vector4 color, Texture2D? texture = null)
        => sprites.Add(new Billboard(position, Vector2.Zero, color, texture ?? white, 0f, halfRight, halfUp));

    /// <summary>
    /// Renders the queued scene into the current framebuffer. <paramref name="shadowFocus"/> is the
    /// centre of the area that receives shadows (typically the point the camera looks at).
    /// </summary>
    public void Render(in CameraMatrices camera, Vector3 shadowFocus)
    {
        frame++;
        bool redrawShadows = Lighting.ShadowsEnabled;
        if (redrawShadows)
        {
            ChooseShadowRedraw(shadowFocus);
        }

        long prepareStart = Stopwatch.GetTimestamp();
        UploadInstances(camera, redrawShadows);
        double prepareMs = Stopwatch.GetElapsedTime(prepareStart).TotalMilliseconds;
        int drawCalls = 0;
        if (redrawShadows)
        {
            drawCalls += RenderShadowMap();
        }

        drawCalls += DrawInstanced(camera);

        LastFrame = new RenderStats(opaque.InstanceCount + unshadowed.InstanceCount + translucent.InstanceCount, sprites.Count, drawCalls, redrawShadows, prepareMs);
    }

    /// <summary>
    /// Draws the last rendered frame's parts and sprites again as they are, without walking, culling
    /// or uploading anything and without redrawing shadows: the floor the bench holds a frame against.
    /// </summary>
    public int RedrawLast(in CameraMatrices camera) => DrawInstanced(camera);

    public void Dispose()
    {
        foreach (var mesh in partMeshes.Values)
        {
            mesh.Dispose();
        }

        instances.Dispose();
        sprites.Dispose();
        lit.Dispose();
        depth.Dispose();
        shadowMap.Dispose();
    }

    private int DrawInstanced(in CameraMatrices camera)
    {
        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.View));
        lit.SetFrame(camera, Lighting, shadowMap);

        Rlgl.SetCullFace(CullFront);
        int drawCalls = DrawLit(visible) + DrawLit(visibleUnshadowed);
        if (visibleTranslucent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            drawCalls += DrawLit(visibleTranslucent);
            Rlgl.EnableDepthMask();
        }

        Rlgl.SetCullFace(CullBack);
        drawCalls += sprites.Draw();
        Raylib.EndMode3D();
        return drawCalls;
    }

    /// <summary>
    /// The whole shadow map is redrawn when its focus or the sun has moved; while they hold, one band of its rows
    /// a frame, so each band is as fresh as a whole redraw every <see cref="LightingSettings.ShadowUpdateInterval"/>
    /// frames would keep it, at a share of the cost every frame rather than all of it in one.
    /// </summary>
    private void ChooseShadowRedraw(Vector3 focus)
    {
        int interval = Math.Max(1, Lighting.ShadowUpdateInterval);
        bool moved = !(Vector3.DistanceSquared(focus, lastShadowFocus) <= 1e-6f) || !(Vector3.DistanceSquared(Lighting.SunDirection, lastSunDirection) <= 1e-8f);
        if (moved)
        {
            lastShadowFocus = focus;
            lastSunDirection = Lighting.SunDirection;
            shadowMap.Fit(focus, Lighting.SunDirection, Lighting.ShadowRadius, Lighting.ShadowDepthRange);
            return;
        }

        shadowMap.SelectBand(frame % interval, interval);
    }

    private void UploadInstances(in CameraMatrices camera, bool collectShadowCasters)
    {
        foreach (var mesh in outgrown)
        {
            mesh.Dispose();
        }

        outgrown.Clear();
        instances.Clear();
        visible.Clear();
        visibleUnshadowed.Clear();
        visibleTranslucent.Clear();
        shadowOnly.Clear();
        var frustum = FrustumPlanes.FromViewProjection(camera.ViewProjection);
        // Planes (usually floors) go last: most of them is hidden behind what stands on them.
        AddOpaque(opaque, visible, camera, frustum, collectShadowCasters, planes: false);
        AddOpaque(opaque, visible, camera, frustum, collectShadowCasters, planes: true);
        AddOpaque(unshadowed, visibleUnshadowed, camera, frustum, collectShadowCasters: false, planes: false);
        AddOpaque(unshadowed, visibleUnshadowed, camera, frustum, collectShadowCasters: false, planes: true);

        var translucent = this.translucent.Batches;
        for (int i = 0; i < translucent.Count; i++)
        {
            var batch = translucent[i];
            PartCulling.Classify(batch, camera, frustum, null, LodPixelRadius, HiddenPixelRadius, HiddenPixelBreadth, near, far, castersNear, castersFar, sortScratch);
            AddInstances(batch, near, 0, visibleTranslucent, null);
            AddInstances(batch, far, 1, visibleTranslucent, null);
        }

        instances.Upload();
        sprites.Prepare(camera, Lighting);
    }

    private void AddOpaque(InstanceQueue queue, List<PartDraw> lit, in CameraMatrices camera, in FrustumPlanes frustum, bool collectShadowCasters, bool planes)
    {
        var batches = queue.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if ((batch.Shape == PrimitiveMeshIds.Plane) != planes)
            {
                continue;
            }

            PartCulling.Classify(batch, camera, frustum, collectShadowCasters ? shadowMap : null, LodPixelRadius, HiddenPixelRadius, HiddenPixelBreadth, near, far, castersNear, castersFar, sortScratch);
            AddInstances(batch, near, 0, lit, null);
            AddInstances(batch, far, 1, lit, null);
            AddInstances(batch, castersNear, 0, null, shadowOnly);
            AddInstances(batch, castersFar, 1, null, shadowOnly);
        }
    }

    /// <summary>Adds the chosen parts of a batch to the frame's records and the draws that place them, lit or only into the shadow map.</summary>
    private void AddInstances(InstanceBatch batch, List<int> which, int level, List<PartDraw>? lit, List<PartDraw>? shadowOnly)
    {
        int count = which.Count;
        if (count == 0)
        {
            return;
        }

        var source = meshes.GetData(batch.Shape, level);
        var mesh = MeshFor(source, count);

        int first = instances.Count;
        var parts = batch.Parts;
        for (int i = 0; i < count; i++)
        {
            instances.Add(parts[which[i]]);
        }

        for (int start = 0; start < count; start += mesh.Copies)
        {
            var draw = new PartDraw(mesh, batch.Texture, first + start, Math.Min(mesh.Copies, count - start));
            lit?.Add(draw);
            shadowOnly?.Add(draw);
        }
    }

    /// <summary>
    /// The mesh of copies of a shape, made anew with more room when it has less than <paramref name="count"/> and can
    /// hold more; the outgrown one may still be drawn this frame (by another batch of the shape), so it goes at the next.
    /// </summary>
    private PartMesh MeshFor(MeshData source, int count)
    {
        int wanted = Math.Min(PartMesh.MostCopies(source), (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, SmallestMesh)));
        if (partMeshes.TryGetValue(source, out var mesh) && mesh.Copies >= wanted)
        {
            return mesh;
        }

        if (mesh is not null)
        {
            outgrown.Add(mesh);
        }

        mesh = new PartMesh(source, wanted);
        partMeshes[source] = mesh;
        meshesMade++;
        return mesh;
    }

    private int RenderShadowMap()
    {
        depth.SetLightViewProjection(shadowMap.LightViewProjection);
        Raylib.BeginTextureMode(shadowMap.Target);
        bool band = !shadowMap.Whole;
        if (band)
        {
            // Only the band's rows are cleared and drawn; the rest of the map keeps what it holds.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, shadowMap.FirstRow, shadowMap.Size, shadowMap.RowCount);
        }

        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();

        // Only faces turned away from the sun go into the map: no self-shadowing acne on lit faces, and
        // the ground (facing the sun) costs nothing. Single-sided planes therefore cast no shadow.
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableShader(depth.Shader.Id);
        PartShaderInputs.BindInstances(instances);
        // A whole redraw draws the on-screen parts from their lit records; a band has its own records of them.
        int drawCalls = shadowOnly.Count;
        if (!band)
        {
            foreach (var draw in visible)
            {
                depth.Parts.Draw(draw);
            }
            drawCalls += visible.Count;
        }

        foreach (var draw in shadowOnly)
        {
            depth.Parts.Draw(draw);
        }

        PartShaderInputs.UnbindInstances();
        Rlgl.DisableShader();

        Rlgl.DisableDepthTest();
        if (band)
        {
            Rlgl.DisableScissorTest();
        }

        Raylib.EndTextureMode();
        return drawCalls;
    }

    private int DrawLit(List<PartDraw> draws)
    {
        lit.Begin(shadowMap, instances);
        foreach (var draw in draws)
        {
            LitShader.UsePicture(draw.Texture);
            lit.Parts.Draw(draw);
        }

        LitShader.End();
        return draws.Count;
    }
}
