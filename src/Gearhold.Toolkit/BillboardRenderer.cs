using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// Draws sprites as camera-facing, alpha-blended quads after the opaque scene: farthest first, depth
/// tested against the scene but not written, fogged like the parts around them. The sorted sprites' corners
/// go to the GPU in one upload and are drawn one call for every eight different textures in a row, so a
/// crowd's marks, shadows and smoke cost a call or two however many there are.
/// </summary>
internal sealed unsafe class BillboardRenderer : IDisposable
{
    /// <summary>Room for a big battle's sprites from the start, so a battle that grows seldom grows the lists as it is drawn.</summary>
    private const int StartingRoom = 1024;

    /// <summary>Most quads one call draws: their corners are numbered with 16-bit indices.</summary>
    private const int MostQuadsPerCall = 65536 / 4;

    private readonly List<Billboard> sprites = new(StartingRoom);
    private readonly List<(float Depth, int Index)> order = new(StartingRoom);
    private readonly List<SpriteRun> runs = new();
    private readonly Shader shader;
    private readonly int viewProj;
    private SpriteVertex[] corners = new SpriteVertex[StartingRoom * 4];
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int capacity;
    private int prepared;
    private Matrix4x4 preparedViewProjection;

    public BillboardRenderer()
    {
        shader = ShaderLoading.Load(SpriteShaderSource.Vertex, SpriteShaderSource.Fragment, "sprite");
        viewProj = Raylib.GetShaderLocation(shader, "uViewProj");
        var slots = new int[SpriteShaderSource.TextureSlots];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = i;
        }
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "spriteTextures"), slots, ShaderUniformDataType.Int, slots.Length);
    }

    public int Count => sprites.Count;

    /// <summary>Buffers made so far, on the GPU and for the corners: it stops growing once they fit a scene's busiest frames.</summary>
    public int BuffersMade { get; private set; }

    public void Add(in Billboard sprite) => sprites.Add(sprite);

    public void Clear() => sprites.Clear();

    /// <summary>Sorts the queued sprites far to near, works out their quads and fogged colours and uploads them.</summary>
    public void Prepare(in CameraMatrices camera, LightingSettings lighting)
    {
        runs.Clear();
        prepared = 0;
        preparedViewProjection = camera.ViewProjection;
        if (sprites.Count == 0)
        {
            return;
        }

        var forward = camera.Forward;
        order.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            order.Add((Vector3.Dot(sprites[i].Position - camera.Position, forward), i));
        }

        order.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        if (corners.Length < sprites.Count * 4)
        {
            corners = new SpriteVertex[BitOperations.RoundUpToPowerOf2((uint)sprites.Count) * 4];
            BuffersMade++;
        }

        var right = camera.Right;
        var up = camera.Up;
        var run = new SpriteRun();
        foreach (var (depth, index) in order)
        {
            if (depth <= camera.Near)
            {
                continue;
            }

            var sprite = sprites[index];
            int slot = run.Count < MostQuadsPerCall ? run.SlotOf(sprite.Texture.Id) : -1;
            if (slot < 0)
            {
                runs.Add(run);
                run = new SpriteRun { Start = prepared };
                slot = run.SlotOf(sprite.Texture.Id);
            }

            float fog = SmoothStep(lighting.FogStart, lighting.FogEnd, Vector3.Distance(sprite.Position, camera.Position));
            var rgb = Vector3.Lerp(new Vector3(sprite.Color.X, sprite.Color.Y, sprite.Color.Z), lighting.FogColor, fog);
            var axisX = sprite.HalfRight;
            var axisY = sprite.HalfUp;
            if (sprite.FacesCamera)
            {
                float cos = MathF.Cos(sprite.RotationRadians);
                float sin = MathF.Sin(sprite.RotationRadians);
                axisX = (right * cos + up * sin) * (sprite.Size.X * 0.5f);
                axisY = (up * cos - right * sin) * (sprite.Size.Y * 0.5f);
            }

            var color = ColorConversion.ToRaylib(new Vector4(rgb, sprite.Color.W));
            int corner = prepared * 4;
            corners[corner] = new SpriteVertex(sprite.Position - axisX + axisY, 0f, 0f, color, slot);
            corners[corner + 1] = new SpriteVertex(sprite.Position - axisX - axisY, 0f, 1f, color, slot);
            corners[corner + 2] = new SpriteVertex(sprite.Position + axisX - axisY, 1f, 1f, color, slot);
            corners[corner + 3] = new SpriteVertex(sprite.Position + axisX + axisY, 1f, 0f, color, slot);
            prepared++;
            run.Count++;
        }

        if (run.Count > 0)
        {
            runs.Add(run);
        }

        Upload();
    }

    /// <summary>Draws the sprites the last <see cref="Prepare"/> readied; returns the draw calls.</summary>
    public int Draw()
    {
        if (runs.Count == 0)
        {
            return 0;
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.SetShaderValueMatrix(shader, viewProj, preparedViewProjection);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        foreach (var run in runs)
        {
            for (int slot = 0; slot < run.Used; slot++)
            {
                Rlgl.ActiveTextureSlot(slot);
                Rlgl.EnableTexture(run.Texture(slot));
            }

            PointAt(run.Start * 4 * SpriteVertex.Size);
            Rlgl.DrawVertexArrayElements(0, run.Count * 6, null);
        }

        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        for (int slot = SpriteShaderSource.TextureSlots - 1; slot >= 0; slot--)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.DisableTexture();
        }

        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return runs.Count;
    }

    public void Dispose()
    {
        FreeBuffer();
        Raylib.UnloadShader(shader);
    }

    /// <summary>Puts the prepared corners into the vertex buffer, first making it big enough.</summary>
    private void Upload()
    {
        if (capacity < prepared)
        {
            FreeBuffer();
            capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(prepared, StartingRoom));
            vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vertexArray);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * 4 * SpriteVertex.Size, true);
            for (uint location = 0; location < 4; location++)
            {
                Rlgl.EnableVertexAttribute(location);
            }
            PointAt(0);
            int quads = Math.Min(capacity, MostQuadsPerCall);
            var indices = new ushort[quads * 6];
            for (int quad = 0; quad < quads; quad++)
            {
                // Two triangles a quad, as raylib makes its own quads.
                int at = quad * 6, corner = quad * 4;
                indices[at] = (ushort)corner;
                indices[at + 1] = (ushort)(corner + 1);
                indices[at + 2] = (ushort)(corner + 2);
                indices[at + 3] = (ushort)corner;
                indices[at + 4] = (ushort)(corner + 2);
                indices[at + 5] = (ushort)(corner + 3);
            }
            fixed (ushort* data = indices)
            {
                indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
            }
            Rlgl.DisableVertexArray();
            BuffersMade++;
        }

        fixed (SpriteVertex* data = corners)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, prepared * 4 * SpriteVertex.Size, 0);
        }
    }

    /// <summary>Points the vertex inputs at the corners from byte <paramref name="offset"/> of the bound vertex buffer on.</summary>
    private static void PointAt(int offset)
    {
        Rlgl.SetVertexAttribute(0, 3, GlConstants.Float, false, SpriteVertex.Size, offset);
        Rlgl.SetVertexAttribute(1, 2, GlConstants.Float, false, SpriteVertex.Size, offset + 12);
        Rlgl.SetVertexAttribute(2, 4, GlConstants.UnsignedByte, true, SpriteVertex.Size, offset + 20);
        Rlgl.SetVertexAttribute(3, 1, GlConstants.Float, false, SpriteVertex.Size, offset + 24);
    }

    private void FreeBuffer()
    {
        if (capacity == 0)
        {
            return;
        }
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        capacity = 0;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / MathF.Max(edge1 - edge0, 1e-4f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
