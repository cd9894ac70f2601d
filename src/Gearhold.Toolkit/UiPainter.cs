using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// Draws UI panels and images. Coordinates are in whatever space is current, normally canvas units between <see cref="UiCanvas.Begin"/> and <see cref="UiCanvas.End"/>.
/// Colours are RGBA 0..1.
/// </summary>
public sealed class UiPainter
{
    private const int CornerSegments = 8;

    /// <summary>A filled rectangle, optionally with rounded corners and a border.</summary>
    public void Panel(Rectangle area, Vector4 fill, float cornerRadius = 0f, Vector4? border = null, float borderWidth = 1f)
    {
        float roundness = Roundness(area, cornerRadius);
        if (roundness > 0f)
        {
            Raylib.DrawRectangleRounded(area, roundness, CornerSegments, ColorConversion.ToRaylib(fill));
        }
        else
        {
            Raylib.DrawRectangleRec(area, ColorConversion.ToRaylib(fill));
        }

        if (border is { } edge && borderWidth > 0f)
        {
            if (roundness > 0f)
            {
                Raylib.DrawRectangleRoundedLinesEx(area, roundness, CornerSegments, borderWidth, ColorConversion.ToRaylib(edge));
            }
            else
            {
                Raylib.DrawRectangleLinesEx(area, borderWidth, ColorConversion.ToRaylib(edge));
            }
        }
    }

    /// <summary>A texture stretched over a rectangle and tinted; <paramref name="source"/> defaults to the whole texture.</summary>
    public void Image(Texture2D texture, Rectangle area, Vector4 tint, Rectangle? source = null)
    {
        var from = source ?? new Rectangle(0f, 0f, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, from, area, Vector2.Zero, 0f, ColorConversion.ToRaylib(tint));
    }

    private static float Roundness(Rectangle area, float cornerRadius)
    {
        float shortest = MathF.Min(area.Width, area.Height);
        return cornerRadius <= 0f || shortest <= 0f ? 0f : Math.Clamp(2f * cornerRadius / shortest, 0f, 1f);
    }
}
