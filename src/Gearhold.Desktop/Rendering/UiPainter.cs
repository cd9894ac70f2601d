using System;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// Draws UI elements: panels, images, text and rounded buttons. Coordinates are in whatever space is
/// current, normally canvas units between <see cref="UiCanvas.Begin"/> and <see cref="UiCanvas.End"/>.
/// Colours are RGBA 0..1.
/// </summary>
public sealed class UiPainter
{
    private const int CornerSegments = 8;

    public UiPainter(UiFont font)
    {
        Font = font;
    }

    public UiFont Font { get; }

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

    /// <summary>Text whose top-left corner is at <paramref name="position"/>; <paramref name="size"/> is the line height.</summary>
    public void Text(string text, Vector2 position, float size, Vector4 color)
        => Raylib.DrawTextEx(Font.Font, text, position, size, Font.Spacing(size), ColorConversion.ToRaylib(color));

    /// <summary>Text with a soft drop shadow, for legibility over the 3D scene.</summary>
    public void TextWithShadow(string text, Vector2 position, float size, Vector4 color, Vector4 shadow)
    {
        Text(text, position + new Vector2(size * 0.06f + 0.5f), size, shadow);
        Text(text, position, size, color);
    }

    /// <summary>Text placed inside a box: aligned horizontally, centred vertically.</summary>
    public void Text(string text, Rectangle box, float size, Vector4 color, TextAlignment alignment)
    {
        var measured = Font.Measure(text, size);
        float x = alignment switch
        {
            TextAlignment.Center => box.X + (box.Width - measured.X) * 0.5f,
            TextAlignment.Right => box.X + box.Width - measured.X,
            _ => box.X,
        };
        float y = box.Y + (box.Height - measured.Y) * 0.5f;
        Text(text, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
    }

    public Vector2 MeasureText(string text, float size) => Font.Measure(text, size);

    /// <summary>A rounded button with a centred label, drawn for the given state.</summary>
    public void Button(Rectangle area, string label, ButtonVisualState state, ButtonStyle? style = null)
    {
        var s = style ?? ButtonStyle.Default;
        var fill = state switch
        {
            ButtonVisualState.Hovered => s.HoverFill,
            ButtonVisualState.Pressed => s.PressedFill,
            ButtonVisualState.Disabled => s.DisabledFill,
            _ => s.Fill,
        };
        var face = state == ButtonVisualState.Pressed ? area with { Y = area.Y + 2f } : area;
        if (state != ButtonVisualState.Pressed)
        {
            Panel(area with { Y = area.Y + 3f }, new Vector4(0f, 0f, 0f, 0.28f), s.CornerRadius);
        }

        Panel(face, fill, s.CornerRadius, s.Border, s.BorderWidth);
        var textColor = state == ButtonVisualState.Disabled ? s.DisabledTextColor : s.TextColor;
        Text(label, face, s.FontSize, textColor, TextAlignment.Center);
    }

    private static float Roundness(Rectangle area, float cornerRadius)
    {
        float shortest = MathF.Min(area.Width, area.Height);
        return cornerRadius <= 0f || shortest <= 0f ? 0f : Math.Clamp(2f * cornerRadius / shortest, 0f, 1f);
    }
}
