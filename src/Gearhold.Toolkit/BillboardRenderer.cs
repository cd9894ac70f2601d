using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// Draws sprites as camera-facing, alpha-blended quads after the opaque scene: farthest first, depth
/// tested against the scene but not written, fogged like the parts around them.
/// </summary>
internal sealed class BillboardRenderer
{
    private const int Quads = 0x0007;

    /// <summary>Room for a big battle's sprites from the start, so a battle that grows seldom grows the lists as it is drawn.</summary>
    private const int StartingRoom = 1024;

    private readonly List<Billboard> sprites = new(StartingRoom);
    private readonly List<(float Depth, int Index)> order = new(StartingRoom);

    public int Count => sprites.Count;

    public void Add(in Billboard sprite) => sprites.Add(sprite);

    public void Clear() => sprites.Clear();

    /// <summary>Draws the queued sprites; returns the number of texture changes (an upper bound on draw calls).</summary>
    public int Draw(in CameraMatrices camera, LightingSettings lighting)
    {
        if (sprites.Count == 0)
        {
            return 0;
        }

        var forward = camera.Forward;
        order.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            order.Add((Vector3.Dot(sprites[i].Position - camera.Position, forward), i));
        }

        order.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        var right = camera.Right;
        var up = camera.Up;
        uint currentTexture = uint.MaxValue;
        int switches = 0;

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var (depth, index) in order)
        {
            if (depth <= camera.Near)
            {
                continue;
            }

            var sprite = sprites[index];
            if (sprite.Texture.Id != currentTexture)
            {
                Rlgl.SetTexture(sprite.Texture.Id);
                currentTexture = sprite.Texture.Id;
                switches++;
            }

            float fog = SmoothStep(lighting.FogStart, lighting.FogEnd, Vector3.Distance(sprite.Position, camera.Position));
            var rgb = Vector3.Lerp(new Vector3(sprite.Color.X, sprite.Color.Y, sprite.Color.Z), lighting.FogColor, fog);
            var color = ColorConversion.ToRaylib(new Vector4(rgb, sprite.Color.W));
            var axisX = sprite.HalfRight;
            var axisY = sprite.HalfUp;
            if (sprite.FacesCamera)
            {
                float cos = MathF.Cos(sprite.RotationRadians);
                float sin = MathF.Sin(sprite.RotationRadians);
                axisX = (right * cos + up * sin) * (sprite.Size.X * 0.5f);
                axisY = (up * cos - right * sin) * (sprite.Size.Y * 0.5f);
            }

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(sprite.Position - axisX + axisY, 0f, 0f);
            Vertex(sprite.Position - axisX - axisY, 0f, 1f);
            Vertex(sprite.Position + axisX - axisY, 1f, 1f);
            Vertex(sprite.Position + axisX + axisY, 1f, 0f);
            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return switches;
    }

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / MathF.Max(edge1 - edge0, 1e-4f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
