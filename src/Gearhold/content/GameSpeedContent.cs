/*
 * Builds the row with the speed and pause buttons and the paused banner, and wires them to one
 * GameSpeed component on the script object. Build creates that component first, because the
 * buttons take its methods as handlers, and then stores the finished widgets in its fields.
 * MiniMapContent and ReplaysContent find this canvas by CanvasName and throw when it does not
 * exist, so Build has to run before theirs.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The speed and pause buttons beside the exit button, and the banner a paused level shows. They have a
/// canvas of their own under the main one, so the dimming panel of every panel covers them.
/// </summary>
public static class GameSpeedContent
{
    public const string SpeedButtonName = "buttonSpeed";
    public const string PauseButtonName = "buttonPause";
    public const string BannerName = "pausedBanner";
    public const string CanvasName = "HudCanvas";

    private static readonly Sprite Face = UiParts.Sprite("SpeedButton", SpriteShape.RoundedRectangle, 60, 96, 150, 235);
    private static readonly Sprite BannerBoard = UiParts.Sprite("PausedBoard", SpriteShape.RoundedRectangle, 20, 24, 36, 190);

    public static GameSpeed Build(SceneRefs scene)
    {
        var canvas = scene.World.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        canvas.AddComponent<Canvas>().SortOrder = -1;

        var speed = scene.ScriptObject.AddComponent<GameSpeed>();
        speed.buttonSpeed = UiParts.Button(canvas, SpeedButtonName, new Vector2(-262f, 315f), new Vector2(84f, 56f), Face, "1x", speed.ButtonSpeed);
        speed.speedText = Caption(speed.buttonSpeed);
        speed.buttonPause = UiParts.Button(canvas, PauseButtonName, new Vector2(-168f, 315f), new Vector2(92f, 56f), Face, "Pause", speed.ButtonPause);
        speed.pauseText = Caption(speed.buttonPause);

        var banner = UiParts.Image(canvas, BannerName, new Vector2(0f, 170f), new Vector2(420f, 130f), BannerBoard, blocksTouches: false);
        UiParts.Text(banner, "pausedTitle", new Vector2(0f, 18f), new Vector2(400f, 70f), GameSpeed.PausedText, 60f);
        UiParts.Text(banner, "pausedHint", new Vector2(0f, -38f), new Vector2(400f, 34f), "Space or Play to go on", 22f)
            .Color = new ColorRgba(214, 222, 236);
        speed.pausedBanner = banner;
        scene.ScriptObject.AddComponent<KeyShortcuts>();
        return speed;
    }

    /// <summary>
    /// The label is looked up by name: UiParts.Button is expected to add a child named after the
    /// button plus "Text", so "buttonSpeed" leads to "buttonSpeedText". The ! checks nothing at run
    /// time, so a different naming there would break this lookup while the scene is being built.
    /// </summary>
    private static UiText Caption(UiButton button) =>
        button.SceneObject.Transform.Find(button.SceneObject.Name + "Text")!.SceneObject.RequireComponent<UiText>();
}
