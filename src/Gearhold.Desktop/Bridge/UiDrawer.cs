using System.Numerics;
using Gearhold.Desktop.Pictures;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;
using PlatformAlignment = Gearhold.Platform.TextAlignment;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// Draws every active canvas over the scene, bottom canvas first: pictures in their outlines and tints,
/// texts in the game's font, buttons that light up under the pointer, sink when pressed and grey out
/// when they cannot be used, and dropdowns with their list open over everything else.
/// The game's canvases count from the bottom-left with y up; raylib draws from the top-left with y down.
/// </summary>
public sealed unsafe class UiDrawer
{
    private const float DropdownPadding = 14f;

    private static readonly Vector4 OutlineColor = new(0.05f, 0.06f, 0.1f, 0.85f);
    private static readonly Vector4 ListFill = ColorConversion.Rgba(250, 246, 236);
    private static readonly Vector4 ListHover = ColorConversion.Rgba(255, 214, 120);
    private static readonly Vector4 ListText = ColorConversion.Rgba(52, 44, 36);
    private static readonly Vector4 ListBorder = ColorConversion.Rgba(120, 96, 60);

    private readonly UiFont font;
    private readonly UiPainter painter;
    private readonly PictureLibrary pictures;
    private readonly List<Widget> widgets = new();
    private readonly Dictionary<Vector2, UiCanvas> fitted = new();
    private readonly OwnedCache<UiText, TextLayout> layouts = new();
    private readonly OwnedCache<UiDropdown, TextLayout[]> optionLayouts = new();
    private readonly Func<ReadOnlySpan<byte>, float, float> measure;

    public UiDrawer(UiFont font, PictureLibrary pictures)
    {
        this.font = font;
        this.pictures = pictures;
        painter = new UiPainter();
        // Made once and kept, because a lambda that captures this would allocate a new delegate at
        // each Build call if written there.
        measure = (text, size) => font.Measure(text, size).X;
    }

    /// <summary>Drawn over each widget after it, in its canvas's units, with the widget's rectangle (top-down).</summary>
    public Action<World, Widget, Rectangle>? Over { get; set; }

    public void Draw(World world)
    {
        // Hover is only a look, so it is found here, once a drawn frame, not in the game's frames.
        var hovered = world.Ui.HitTest(world.Input.Position)?.GetComponent<UiButton>();
        world.Ui.CollectInDrawOrder(widgets);
        DrawEdgeGlow(world.Ui.EdgeGlow, world.Screen);
        Canvas? current = null;
        UiCanvas? space = null;
        UiDropdown? open = null;
        foreach (var widget in widgets)
        {
            var canvas = widget.Canvas;
            if (canvas is null)
            {
                continue;
            }
            if (canvas != current)
            {
                space?.End();
                current = canvas;
                space = Fit(canvas, world.Screen);
                space.Begin();
            }
            DrawWidget(widget, canvas, hovered);
            if (Over is { } over)
            {
                var (min, size) = widget.CanvasRect;
                over(world, widget, ToTopDown(min, size, canvas.ReferenceHeight));
            }
            if (widget.GetComponent<UiDropdown>() is { IsOpen: true } dropdown)
            {
                open = dropdown;
            }
        }
        space?.End();
        if (open?.SceneObject.RequireComponent<Widget>().Canvas is { } listCanvas)
        {
            var listSpace = Fit(listCanvas, world.Screen);
            listSpace.Begin();
            DrawOpenList(open, listCanvas, listCanvas.ScreenToCanvas(world.Input.Position));
            listSpace.End();
        }
    }

    /// <summary>The glow in from every edge of the screen, fading to nothing a tenth of the way in.</summary>
    private static void DrawEdgeGlow(ColorRgba glow, ScreenSize screen)
    {
        if (glow.A == 0)
        {
            return;
        }
        var edge = ColorConversion.ToRaylib(glow.ToFloats());
        var clear = edge with { A = 0 };
        int w = screen.Width, h = screen.Height;
        int depth = Math.Max(8, Math.Min(w, h) / 10);
        Raylib.DrawRectangleGradientV(0, 0, w, depth, edge, clear);
        Raylib.DrawRectangleGradientV(0, h - depth, w, depth, clear, edge);
        Raylib.DrawRectangleGradientH(0, 0, depth, h, edge, clear);
        Raylib.DrawRectangleGradientH(w - depth, 0, depth, h, clear, edge);
    }

    /// <summary>A widget's rectangle in raylib's canvas units: top-left corner, y down.</summary>
    public static Rectangle ToTopDown(Vector2 min, Vector2 size, float canvasHeight) =>
        new(min.X, canvasHeight - min.Y - size.Y, size.X, size.Y);

    private UiCanvas Fit(Canvas canvas, ScreenSize screen)
    {
        var reference = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight);
        if (!fitted.TryGetValue(reference, out var space))
        {
            space = new UiCanvas(reference.X, reference.Y);
            fitted.Add(reference, space);
        }
        // Updated on each call, not just on creation, so a cached space follows a resized window.
        space.Update(screen.Width, screen.Height);
        return space;
    }

    private void DrawWidget(Widget widget, Canvas canvas, UiButton? hovered)
    {
        var (min, size) = widget.CanvasRect;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var rect = ToTopDown(min, size, canvas.ReferenceHeight);
        if (widget.GetComponent<UiImage>() is { Enabled: true, Sprite: { } sprite } image)
        {
            var tint = image.Color.ToFloats() * sprite.Color.ToFloats();
            if (widget.GetComponent<UiButton>() is { } button)
            {
                tint = ButtonTint(tint, button, button == hovered);
            }
            DrawShape(sprite.Shape, rect, tint);
        }
        if (widget.GetComponent<UiSketch>() is { } sketch)
        {
            DrawSketch(sketch, rect, MathF.Abs(widget.CanvasScale.Y));
        }
        if (widget.GetComponent<UiDropdown>() is { } dropdown)
        {
            var face = widget.GetComponent<UiImage>() is { Enabled: true, Sprite: { } boxSprite } box ? box.Color.ToFloats() * boxSprite.Color.ToFloats() : ListFill;
            DrawClosedDropdown(dropdown, rect, ReadableOn(face));
        }
        if (widget.GetComponent<UiText>() is { Enabled: true } text && text.Characters.Length > 0)
        {
            var color = text.Color.ToFloats();
            if (widget.Transform.Parent?.SceneObject.GetComponent<UiButton>() is { Interactable: false })
            {
                color = Disabled(color);
            }
            // Texts grow and shrink with their panel, as when a panel opens from nothing.
            float fontSize = text.FontSize * MathF.Abs(widget.CanvasScale.Y);
            if (fontSize >= 1f)
            {
                DrawText(LayoutOf(text, fontSize, rect.Width), rect, text.Alignment, color, text.Outline);
            }
        }
    }

    /// <summary>A sketch's strokes, then its marks over them, placed by shares of the widget's rectangle (y up).</summary>
    private void DrawSketch(UiSketch sketch, Rectangle rect, float scale)
    {
        var lines = sketch.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            Raylib.DrawLineEx(SketchPoint(rect, line.From), SketchPoint(rect, line.To), line.Width * scale, ColorConversion.ToRaylib(line.Color.ToFloats()));
        }
        var marks = sketch.Marks;
        for (int i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            float size = mark.Size * scale;
            var centre = SketchPoint(rect, mark.At);
            DrawShape(mark.Shape, new Rectangle(centre.X - (size * 0.5f), centre.Y - (size * 0.5f), size, size), mark.Color.ToFloats());
        }
    }

    private static Vector2 SketchPoint(Rectangle rect, Vector2 share) => new(rect.X + (share.X * rect.Width), rect.Y + ((1f - share.Y) * rect.Height));

    /// <summary>
    /// A disabled button's text: greyed and a little dimmed, so it shows disabled, but solid, so it still
    /// reads at 4.5 : 1 or better on the darkened face.
    /// </summary>
    private static Vector4 Disabled(Vector4 color)
    {
        var rgb = new Vector3(color.X, color.Y, color.Z);
        float grey = Vector3.Dot(rgb, new Vector3(0.3f, 0.59f, 0.11f));
        rgb = Vector3.Lerp(rgb, new Vector3(grey), 0.6f) * 0.92f;
        return new Vector4(rgb, color.W);
    }

    /// <summary>Lighter under the pointer, darker while held, grey and faded when it cannot be used.</summary>
    private static Vector4 ButtonTint(Vector4 tint, UiButton button, bool isHovered)
    {
        var rgb = new Vector3(tint.X, tint.Y, tint.Z);
        if (!button.Interactable)
        {
            float grey = Vector3.Dot(rgb, new Vector3(0.3f, 0.59f, 0.11f));
            rgb = Vector3.Lerp(rgb, new Vector3(grey), 0.7f) * 0.65f;
            return new Vector4(rgb, tint.W * 0.85f);
        }
        if (button.IsPressed)
        {
            return new Vector4(rgb * 0.75f, tint.W);
        }
        if (isHovered)
        {
            return new Vector4(Vector3.Lerp(rgb, Vector3.One, 0.2f), tint.W);
        }
        return tint;
    }

    private void DrawShape(SpriteShape shape, Rectangle rect, Vector4 tint)
    {
        // The two boxes are drawn as panels, sharp at any size; every other outline is its painted mask.
        if (shape == SpriteShape.Rectangle)
        {
            painter.Panel(rect, tint);
        }
        else if (shape == SpriteShape.RoundedRectangle)
        {
            // The corner radius is a quarter of the shorter side, up to 16: a box 40 high gets 10,
            // and from 64 on it stays 16.
            painter.Panel(rect, tint, MathF.Min(16f, MathF.Min(rect.Width, rect.Height) * 0.25f));
        }
        else
        {
            painter.Image(pictures.Shape(shape), rect, tint);
        }
    }

    /// <summary>Dark ink on a light face, light ink on a dark one.</summary>
    private static Vector4 ReadableOn(Vector4 face) =>
        Vector3.Dot(new Vector3(face.X, face.Y, face.Z), new Vector3(0.3f, 0.59f, 0.11f)) > 0.55f ? ListText : ListFill;

    private void DrawClosedDropdown(UiDropdown dropdown, Rectangle rect, Vector4 ink)
    {
        // A box 40 high gives size 22; from about 47 the size stays at 26.
        float size = MathF.Min(26f, rect.Height * 0.55f);
        var caption = OptionLayouts(dropdown, size);
        int index = dropdown.Value;
        var box = rect with { X = rect.X + DropdownPadding, Width = rect.Width - (DropdownPadding * 3f) };
        // An index outside the options, as with an empty list, leaves the caption out and still
        // draws the arrow.
        if (index >= 0 && index < caption.Length)
        {
            DrawText(caption[index], box, PlatformAlignment.Left, ink, outline: false);
        }
        float cx = rect.X + rect.Width - (DropdownPadding * 1.4f);
        float cy = rect.Y + (rect.Height * 0.5f);
        float half = rect.Height * 0.14f;
        // The corners run top left, bottom, top right, which is counter-clockwise on screen;
        // raylib culls triangles wound the other way.
        Raylib.DrawTriangle(new Vector2(cx - half, cy - (half * 0.6f)), new Vector2(cx, cy + (half * 0.7f)), new Vector2(cx + half, cy - (half * 0.6f)), ColorConversion.ToRaylib(ink));
    }

    private void DrawOpenList(UiDropdown dropdown, Canvas canvas, Vector2 pointer)
    {
        int hovered = dropdown.OptionAt(pointer);
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            var (min, size) = dropdown.OptionRect(i);
            var rect = ToTopDown(min, size, canvas.ReferenceHeight);
            painter.Panel(rect, i == hovered ? ListHover : ListFill, 0f, ListBorder, 1.5f);
            // Asked for per row because the size comes from the row's height. This local hides the
            // field of the same name and holds one layout per option.
            var layouts = OptionLayouts(dropdown, MathF.Min(26f, rect.Height * 0.55f));
            DrawText(layouts[i], rect with { X = rect.X + DropdownPadding, Width = rect.Width - (DropdownPadding * 2f) }, PlatformAlignment.Left, ListText, outline: false);
        }
    }

    private TextLayout[] OptionLayouts(UiDropdown dropdown, float size)
    {
        var options = dropdown.Options;
        if (!optionLayouts.TryGetValue(dropdown, out var cached) || cached.Length != options.Count)
        {
            cached = new TextLayout[options.Count];
            for (int i = 0; i < cached.Length; i++)
            {
                cached[i] = new TextLayout();
            }
            optionLayouts.Set(dropdown, cached);
        }
        for (int i = 0; i < cached.Length; i++)
        {
            if (!cached[i].Fits(options[i], size, float.MaxValue))
            {
                cached[i].Build(options[i], size, float.MaxValue, measure);
            }
        }
        return cached;
    }

    private TextLayout LayoutOf(UiText text, float size, float width)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts.Set(text, layout);
        }
        if (!layout.Fits(text.Characters, size, width))
        {
            layout.Build(text.Characters, size, width, measure);
        }
        return layout;
    }

    /// <summary>Lines aligned across the box and the block centred down it.</summary>
    private void DrawText(TextLayout layout, Rectangle box, PlatformAlignment alignment, Vector4 color, bool outline)
    {
        float size = layout.Size;
        float lineHeight = size * 1.12f;
        var lines = layout.Lines;
        // The last line has no gap below it, so one gap is added back before halving. Two lines of
        // size 20 are 22.4 apart and fill 42.4; in a box 100 high they start 28.8 down, with 28.8
        // left below.
        float y = box.Y + ((box.Height - (lineHeight * lines.Count) + (lineHeight - size)) * 0.5f);
        float spacing = font.Spacing(size);
        var tint = ColorConversion.ToRaylib(color);
        // The outline fades with its text: at text alpha 0.6 its own 0.85 drops to 0.51.
        var edge = ColorConversion.ToRaylib(OutlineColor with { W = OutlineColor.W * color.W });
        float offset = MathF.Max(1f, size * 0.055f);
        for (int i = 0; i < lines.Count; i++)
        {
            var (utf8, width) = lines[i];
            float x = alignment switch
            {
                PlatformAlignment.Center => box.X + ((box.Width - width) * 0.5f),
                PlatformAlignment.Right => box.X + box.Width - width,
                _ => box.X,
            };
            // Rounded after the line's offset is added, so rounding errors do not pile up from
            // line to line.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (i * lineHeight)));
            // Pinned so the garbage collector cannot move the bytes while raylib reads them. The
            // native call reads up to a zero byte, so each line must end with one.
            fixed (byte* text = utf8)
            {
                if (outline)
                {
                    // Four copies pushed out diagonally ring every edge as the eight of a full ring would, at half the fill.
                    for (int corner = 0; corner < 4; corner++)
                    {
                        // Bit 0 picks left or right and bit 1 up or down, so 0 to 3 visit the four
                        // diagonals once each.
                        var push = new Vector2((corner & 1) == 0 ? -offset : offset, (corner & 2) == 0 ? -offset : offset);
                        Raylib.DrawTextEx(font.Font, (sbyte*)text, at + push, size, spacing, edge);
                    }
                }
                // Drawn last so the text covers the inner parts of the outline copies.
                Raylib.DrawTextEx(font.Font, (sbyte*)text, at, size, spacing, tint);
            }
        }
    }
}
