using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// An anti-aliased TrueType font rasterised once at a large size and drawn scaled with smooth
/// filtering. Falls back to raylib's built-in bitmap font when no font file can be found.
/// Needs an open window.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    private readonly bool owned;

    private UiFont(Font font, string? path, bool owned)
    {
        Font = font;
        SourcePath = path;
        this.owned = owned;
    }

    public Font Font { get; }

    /// <summary>The font file used, or null for raylib's built-in font.</summary>
    public string? SourcePath { get; }

    /// <summary>Loads the font matching a fontconfig pattern such as "sans" or "sans:bold".</summary>
    public static UiFont Load(string pattern = "sans", int rasterSize = 64)
    {
        var path = FontLocator.Find(pattern);
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, rasterSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new UiFont(font, path, true);
            }
        }

        return new UiFont(Raylib.GetFontDefault(), null, false);
    }

    /// <summary>Size of a single- or multi-line text drawn at the given pixel height.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>The same for NUL-terminated UTF-8, which costs no conversion.</summary>
    public Vector2 Measure(ReadOnlySpan<byte> utf8, float size)
    {
        fixed (byte* text = utf8)
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)text, size, Spacing(size));
        }
    }

    /// <summary>Letter spacing to use at a size: none for TrueType, some for the bitmap fallback.</summary>
    public float Spacing(float size) => SourcePath is null ? size / 10f : 0f;

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2212, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713, 0x2717, 0x25B6, 0x23F8 });
        return list.ToArray();
    }
}
