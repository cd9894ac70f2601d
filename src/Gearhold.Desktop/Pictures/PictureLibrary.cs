using Gearhold.Platform;
using Raylib_cs;
using Material = Gearhold.Platform.Material;

namespace Gearhold.Desktop.Pictures;

/// <summary>
/// The GPU textures of painted pictures: one white mask per sprite outline (tinted when drawn), a soft
/// dot for particles and glows, and the pictures of materials, each painted on first use. A material with
/// strokes (a level's ground with its road) gets a finer picture of its own, drawn untinted: painted a band
/// at a time straight into its texture. Once a frame asks for another that it does not show beside it (a new
/// level's ground in the place of the map's), the new one is painted over the old one's texture. Needs an open window.
/// </summary>
public sealed unsafe class PictureLibrary : IDisposable
{
    private const int ShapeSize = 128;
    private const int GroundSize = 512;

    /// <summary>Fine enough that a road's edge stays soft, not stepped, across the whole battlefield.</summary>
    private const int StrokedSize = 2048;

    /// <summary>
    /// Rows of a stroked picture painted at a time: a quarter of the whole picture's scratch, and as quick as
    /// painting it whole, which thinner bands are not (every band waits for its slowest rows).
    /// </summary>
    private const int BandRows = 512;

    private readonly Dictionary<SpriteShape, Texture2D> shapes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GroundLook, Texture2D> grounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, Texture2D> stroked = new();
    private readonly Dictionary<Material, int> strokedAskedFor = new();
    private readonly List<Material> unused = new();
    private Texture2D? softDot;
    private int frame;

    /// <summary>The white mask of an outline, to be tinted.</summary>
    public Texture2D Shape(SpriteShape shape)
    {
        if (!shapes.TryGetValue(shape, out var texture))
        {
            texture = Upload(WhiteWithAlpha(ShapeMask.Paint(shape, ShapeSize)), ShapeSize);
            shapes.Add(shape, texture);
        }
        return texture;
    }

    /// <summary>A round dot fading to its edge.</summary>
    public Texture2D SoftDot => softDot ??= Upload(WhiteWithAlpha(SoftDotMask(64)), 64);

    /// <summary>Starts a drawn frame: the stroked pictures it does not ask for may be let go of.</summary>
    public void BeginFrame() => frame++;

    /// <summary>The picture of a material, or null when it has none that can be painted.</summary>
    public Texture2D? For(Material material)
    {
        if (material.Strokes.Count == 0)
        {
            return Ground(material.Ground);
        }
        strokedAskedFor[material] = frame;
        if (!stroked.TryGetValue(material, out var texture))
        {
            texture = PaintStroked(material, TakeStrokedNotAskedFor());
            stroked.Add(material, texture);
        }
        return texture;
    }

    /// <summary>The colour a material's picture is drawn in: its own, unless the picture carries the colours.</summary>
    public static ColorRgba Tint(Material material) => material.Strokes.Count == 0 ? material.Color : ColorRgba.White;

    private Texture2D? Ground(GroundLook? look)
    {
        if (look is null)
        {
            return null;
        }
        if (!grounds.TryGetValue(look, out var texture))
        {
            texture = Upload(GroundPicture.Paint(look, GroundSize), GroundSize);
            grounds.Add(look, texture);
        }
        return texture;
    }

    /// <summary>
    /// The texture of a stroked picture this frame has not asked for, taken from it to be painted over, or null
    /// when every one is shown; any others are unloaded. A picture is tens of megabytes of the driver's memory:
    /// freed and made anew for every level, it left the C allocator holding more after each one (it keeps big
    /// freed blocks for what comes next), and the window's memory crept level after level.
    /// </summary>
    private Texture2D? TakeStrokedNotAskedFor()
    {
        unused.Clear();
        foreach (var (material, asked) in strokedAskedFor)
        {
            if (asked != frame)
            {
                unused.Add(material);
            }
        }
        Texture2D? free = null;
        foreach (var material in unused)
        {
            strokedAskedFor.Remove(material);
            if (stroked.Remove(material, out var texture))
            {
                if (free is null)
                {
                    free = texture;
                }
                else
                {
                    Raylib.UnloadTexture(texture);
                }
            }
        }
        return free;
    }

    /// <summary>Paints a stroked picture into <paramref name="into"/>, or into a new texture when that is null.</summary>
    private static Texture2D PaintStroked(Material material, Texture2D? into)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var texture = into ?? new Texture2D
        {
            Id = Rlgl.LoadTexture(null, StrokedSize, StrokedSize, Format, 1),
            Width = StrokedSize,
            Height = StrokedSize,
            Mipmaps = 1,
            Format = Format,
        };
        var band = new byte[BandRows * StrokedSize * 4];
        var coverage = new float[BandRows * StrokedSize];
        for (int top = 0; top < StrokedSize; top += BandRows)
        {
            StrokedPicture.PaintRows(material, StrokedSize, top, band, coverage);
            fixed (byte* rows = band)
            {
                Rlgl.UpdateTexture(texture.Id, 0, top, StrokedSize, BandRows, Format, rows);
            }
        }
        return Filtered(texture);
    }

    public void Dispose()
    {
        foreach (var texture in shapes.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        foreach (var texture in grounds.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        foreach (var texture in stroked.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        if (softDot is { } dot)
        {
            Raylib.UnloadTexture(dot);
        }
    }

    private static byte[] SoftDotMask(int size)
    {
        var mask = new byte[size * size];
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                float dx = ((column + 0.5f) / size) - 0.5f;
                float dy = ((row + 0.5f) / size) - 0.5f;
                float r = MathF.Sqrt((dx * dx) + (dy * dy)) * 2f;
                float a = Math.Clamp(1f - r, 0f, 1f);
                mask[(row * size) + column] = (byte)(a * a * (3f - (2f * a)) * 255f);
            }
        }
        return mask;
    }

    private static byte[] WhiteWithAlpha(byte[] mask)
    {
        var pixels = new byte[mask.Length * 4];
        for (int i = 0; i < mask.Length; i++)
        {
            pixels[i * 4] = 255;
            pixels[(i * 4) + 1] = 255;
            pixels[(i * 4) + 2] = 255;
            pixels[(i * 4) + 3] = mask[i];
        }
        return pixels;
    }

    private static Texture2D Upload(byte[] rgba, int size)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return Filtered(texture);
    }

    /// <summary>Smooth at any distance: mipmapped, filtered between them, not repeated past its edges.</summary>
    private static Texture2D Filtered(Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
