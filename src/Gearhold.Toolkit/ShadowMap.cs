using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// The sun's shadow map: a depth texture rendered from an orthographic camera that looks along the
/// sunlight and covers a square area around a focus point. It is redrawn whole or a band of its rows at a
/// time, so that a steady scene spreads the redraw over several frames instead of paying it all in one
/// (see <see cref="ShadowBands"/> for where the bands are cut).
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    internal ShadowMap(int size, RenderTexture2D target)
    {
        Size = size;
        Target = target;
    }

    public int Size { get; }
    public RenderTexture2D Target { get; }
    public Texture2D DepthTexture => Target.Depth;
    public Matrix4x4 LightViewProjection { get; private set; } = Matrix4x4.Identity;
    private Matrix4x4 lightView = Matrix4x4.Identity;
    private float coveredRadius;
    private float coveredDepth;
    private float bandLow;
    private float bandHigh;
    private readonly ShadowBands bands = new();

    /// <summary>The first row of the band the next redraw covers.</summary>
    public int FirstRow { get; private set; }

    /// <summary>The rows of the band the next redraw covers.</summary>
    public int RowCount { get; private set; }

    /// <summary>Whether the next redraw covers the whole map.</summary>
    public bool Whole => RowCount == Size;

    /// <summary>World size of one shadow-map texel.</summary>
    public float TexelWorldSize { get; private set; } = 0.05f;

    public static ShadowMap Create(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            throw new InvalidOperationException("The shadow map framebuffer is incomplete.");
        }

        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        var target = new RenderTexture2D { Id = framebuffer, Texture = texture, Depth = texture };
        return new ShadowMap(size, target);
    }

    /// <summary>Places the sun's camera so that it covers <paramref name="radius"/> around the focus.</summary>
    public void Fit(Vector3 focus, Vector3 sunDirection, float radius, float depthRange)
    {
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotationOnly = CameraMatrices.CreateLookTo(Vector3.Zero, direction, up);

        // Snap the focus to whole texels in the sun's view so shadows don't shimmer as it moves.
        TexelWorldSize = 2f * radius / Size;
        var local = Vector3.Transform(focus, rotationOnly);
        local.X = MathF.Round(local.X / TexelWorldSize) * TexelWorldSize;
        local.Y = MathF.Round(local.Y / TexelWorldSize) * TexelWorldSize;
        Matrix4x4.Invert(rotationOnly, out var toWorld);
        var snapped = Vector3.Transform(local, toWorld);

        var eye = snapped - direction * (depthRange * 0.5f);
        lightView = CameraMatrices.CreateLookTo(eye, direction, up);
        coveredRadius = radius;
        coveredDepth = depthRange;
        LightViewProjection = lightView * CameraMatrices.CreateOrthographic(radius, radius, 0f, depthRange);
        bands.Forget();
        SelectBand(0, 1);
    }

    /// <summary>
    /// The next redraw covers band <paramref name="band"/> of <paramref name="count"/> (one band: the whole map). The
    /// first band of a round cuts the round's bands afresh from where the casters fell since the last cut.
    /// </summary>
    public void SelectBand(int band, int count)
    {
        count = Math.Clamp(count, 1, ShadowBands.Most);
        if (count == 1)
        {
            FirstRow = 0;
            RowCount = Size;
        }
        else
        {
            if (band == 0 || bands.PlacedFor != count)
            {
                bands.Place(count, Size);
            }

            FirstRow = bands.Start(band);
            RowCount = bands.Start(band + 1) - FirstRow;
        }

        bandLow = coveredRadius * ((2f * FirstRow / Size) - 1f);
        bandHigh = coveredRadius * ((2f * (FirstRow + RowCount) / Size) - 1f);
    }

    /// <summary>
    /// Whether a bounding sphere lies (partly) inside the volume the next redraw covers. A sphere inside the
    /// map at all is tallied for the next cut of the bands.
    /// </summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, lightView);
        if (MathF.Abs(p.X) > coveredRadius + radius || MathF.Abs(p.Y) > coveredRadius + radius || p.Z < -radius || p.Z > coveredDepth + radius)
        {
            return false;
        }

        bands.Count(((p.Y / coveredRadius) + 1f) * 0.5f);
        return p.Y >= bandLow - radius && p.Y <= bandHigh + radius;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Target.Depth.Id);
    }
}
