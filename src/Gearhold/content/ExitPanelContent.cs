using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The exit button beside the gold counter and the exit panel with its quit and return buttons. They have a
/// canvas of their own above every other screen, the advert card included, so a player can always leave.
/// </summary>
public static class ExitPanelContent
{
    public const string CanvasName = "ExitCanvas";
    public const string ExitButtonName = "ButtonExit";
    public const string PanelName = "panelExit";
    public const string QuitName = "ExitGameButton";
    public const string ReturnName = "ReturnGame";

    private static readonly Sprite ExitFace = UiParts.Sprite("ExitButton", SpriteShape.RoundedRectangle, 150, 52, 48, 235);
    private static readonly Sprite Board = UiParts.Sprite("ExitBoard", SpriteShape.RoundedRectangle, 52, 60, 78);
    private static readonly Sprite QuitFace = UiParts.Sprite("ExitQuit", SpriteShape.RoundedRectangle, 190, 70, 60);
    private static readonly Sprite ReturnFace = UiParts.Sprite("ExitReturn", SpriteShape.RoundedRectangle, 70, 150, 80);

    public static PauseExit Build(SceneRefs scene)
    {
        var canvas = scene.World.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        canvas.AddComponent<Canvas>().SortOrder = 110;

        var pause = scene.ScriptObject.AddComponent<PauseExit>();
        // On the level's canvas with the counters, under every panel's dimming; the panel itself stands over all.
        UiParts.Button(scene.Canvas, ExitButtonName, new Vector2(-360f, 315f), new Vector2(96f, 56f), ExitFace, "Exit", pause.ButtonExit);

        var panel = UiParts.Image(canvas, PanelName, Vector2.Zero, new Vector2(520f, 300f), Board);
        UiParts.Text(panel, "exitTitle", new Vector2(0f, 88f), new Vector2(460f, 56f), "Leave Gearhold?", 40f);
        UiParts.Text(panel, "exitText", new Vector2(0f, 28f), new Vector2(460f, 40f), "Your progress is already saved.", 22f)
            .Color = new ColorRgba(214, 222, 236);
        UiParts.Button(panel, QuitName, new Vector2(-170f, -78f), new Vector2(150f, 70f), QuitFace, "Quit", pause.ExitGameButton);
        UiParts.Button(panel, ReturnName, new Vector2(170f, -78f), new Vector2(150f, 70f), ReturnFace, "Return", pause.ReturnGame);
        pause.panelExit = panel;
        return pause;
    }
}
