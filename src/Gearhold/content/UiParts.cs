/*
 * Builds screen widgets in layers: Widget creates the object on the UI layer, Image adds a picture
 * to it, and Button adds a caption and a click handler to an Image. Positions are local to the
 * parent, so children move with it.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Builds the widgets of the game's screens: panels, pictures, texts and buttons under a parent.</summary>
public static class UiParts
{
    public static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size, bool blocksTouches = true)
    {
        var o = parent.World.CreateObject(name, parent.Transform);
        o.Layer = GameLayers.Ui;
        o.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = o.AddComponent<Widget>();
        widget.Size = size;
        widget.BlocksTouches = blocksTouches;
        return o;
    }

    public static SceneObject Image(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite, bool blocksTouches = true)
    {
        var o = Widget(parent, name, position, size, blocksTouches);
        o.AddComponent<UiImage>().Sprite = sprite;
        return o;
    }

    public static UiText Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize)
    {
        // Text lets touches through, so a caption lying over its button doesn't take the touch
        // meant for the button.
        var o = Widget(parent, name, position, size, blocksTouches: false);
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Outline = true;
        return label;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite, string caption, Action onClick)
    {
        var o = Image(parent, name, position, size, sprite);
        // The caption is a child centred on the button and given the button's full size; the
        // picture beneath it keeps the default of blocking touches.
        Text(o, name + "Text", Vector2.Zero, size, caption, 26f);
        var button = o.AddComponent<UiButton>();
        button.OnClick(onClick);
        return button;
    }

    public static Sprite Sprite(string name, SpriteShape shape, byte r, byte g, byte b, byte a = 255) =>
        new(name, shape, new ColorRgba(r, g, b, a));
}
