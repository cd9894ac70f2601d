/*
 * Builds the house advert as a tree of UI objects in code. BuildCanvas makes the canvas, whose
 * transform the caller then hands to Show with the text to display. Show hangs a backdrop, a
 * frame, a caption and a close button beneath it and returns the card's root; nothing is kept here
 * between calls.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The full-screen house advert card, over everything else, closed by its button.</summary>
public static class AdvertCard
{
    public const string CanvasName = "AdvertCanvas";
    public const int SortOrder = 100;

    /// <summary>The game's own adverts, shown in turn.</summary>
    public static readonly IReadOnlyList<string> Texts = new[]
    {
        "Gearhold: Iron Tide — a new campaign is rolling in!",
        "Keep the gears turning: every victory earns more.",
        "The City Hall thanks you for defending it.",
    };

    public static SceneObject BuildCanvas(World world)
    {
        var canvas = world.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        return canvas;
    }

    /// <summary>
    /// Places text as given, so picking an entry from Texts is up to the caller. Each call builds a
    /// separate card.
    /// </summary>
    public static SceneObject Show(World world, Transform canvas, string text)
    {
        var card = world.CreateObject("advertCard", canvas);
        card.AddComponent<Widget>().Size = new Vector2(1280f, 720f);
        // Alpha 235 of 255 is about 92% opaque, so a trace of the screen behind still shows.
        card.AddComponent<UiImage>().Sprite = new Sprite("AdvertBackdrop", SpriteShape.Rectangle, new ColorRgba(10, 16, 30, 235));

        var frame = world.CreateObject("advertFrame", card.Transform);
        frame.AddComponent<Widget>().Size = new Vector2(760f, 380f);
        frame.AddComponent<UiImage>().Sprite = new Sprite("AdvertFrame", SpriteShape.RoundedRectangle, new ColorRgba(250, 196, 64));

        var label = world.CreateObject("advertText", frame.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        label.AddComponent<Widget>().Size = new Vector2(680f, 200f);
        label.RequireComponent<Widget>().BlocksTouches = false;
        var caption = label.AddComponent<UiText>();
        caption.Text = text;
        caption.FontSize = 40f;
        caption.Color = new ColorRgba(40, 28, 12);

        var close = world.CreateObject("closeAdvert", frame.Transform);
        // Offsets are from the frame's centre: the button spans -165 to -95, inside the frame's
        // lower edge at -190 and below the caption's at -60.
        close.Transform.LocalPosition = new Vector3(0f, -130f, 0f);
        close.AddComponent<Widget>().Size = new Vector2(220f, 70f);
        close.AddComponent<UiImage>().Sprite = new Sprite("AdvertClose", SpriteShape.RoundedRectangle, new ColorRgba(60, 120, 200));
        // Destroys the root, not just the button, so the backdrop and frame go too; the canvas
        // stays for another card.
        close.AddComponent<UiButton>().OnClick(() => world.Destroy(card));
        var closeText = world.CreateObject("closeAdvertText", close.Transform);
        closeText.AddComponent<Widget>().Size = new Vector2(220f, 70f);
        // The word covers the whole button face, so it must let touches through to the button.
        closeText.RequireComponent<Widget>().BlocksTouches = false;
        var word = closeText.AddComponent<UiText>();
        word.Text = "Close";
        word.FontSize = 32f;
        return card;
    }
}
