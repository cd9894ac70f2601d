/*
 * Builds the save-trouble banner once, on a canvas of its own, and hangs its SaveNotice behaviour
 * on the script object handed in. Build gives that behaviour the panel and the text it works on,
 * and the OK button calls back into it.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The banner that says the saved game is in trouble: along the bottom, on a canvas over every other one.</summary>
public static class SaveNoticeContent
{
    public const string CanvasName = "NoticeCanvas";
    public const string PanelName = "saveNotice";
    public const string TextName = "saveNoticeText";
    public const string CloseName = "CloseSaveNotice";

    private static readonly Sprite Banner = UiParts.Sprite("SaveNoticeBanner", SpriteShape.RoundedRectangle, 150, 40, 34, 240);
    private static readonly Sprite CloseFace = UiParts.Sprite("SaveNoticeClose", SpriteShape.RoundedRectangle, 236, 214, 190);

    public static void Build(World world, SceneObject scriptObject)
    {
        var canvas = world.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        // Counted from the advert card's order, so the banner stays above the advert even if that
        // number changes.
        canvas.AddComponent<Canvas>().SortOrder = AdvertCard.SortOrder + 100;
        var notice = scriptObject.AddComponent<SaveNotice>();
        notice.saveNotice = UiParts.Image(canvas, PanelName, new Vector2(0f, -300f), new Vector2(760f, 96f), Banner);
        // Starts empty; shifted left so its right edge, at 220, clears the OK button, which begins
        // at 260.
        notice.saveNoticeText = UiParts.Text(notice.saveNotice, TextName, new Vector2(-70f, 0f), new Vector2(580f, 90f), string.Empty, 26f);
        UiParts.Button(notice.saveNotice, CloseName, new Vector2(310f, 0f), new Vector2(100f, 60f), CloseFace, "OK", notice.CloseSaveNotice);
    }
}
