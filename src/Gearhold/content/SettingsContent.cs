/*
 * Builds the settings panel once and wires it to the SettingsPanel behaviour that Build adds to
 * the script object. Buttons call that behaviour's methods, and the texts that change are stored
 * in its fields, so control runs from button to behaviour and back to text. ValueRow lays out the
 * four rows with down and up buttons, while Build places the switches, the key list and the two
 * buttons elsewhere that open the panel.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The settings panel on a canvas above the exit panel's, so it opens over either: the three volumes
/// and the UI scale with their down and up buttons, the mute, colour-blind-safe and minimap switches on the left,
/// the keys and the screen-shake switch on the right.
/// </summary>
public static class SettingsContent
{
    public const string CanvasName = "SettingsCanvas";
    public const string PanelName = "panelSettings";
    public const string MapButtonName = "ButtonSettings";
    public const string ExitButtonName = "exitSettings";

    private static readonly Sprite Dim = UiParts.Sprite("SettingsDim", SpriteShape.Rectangle, 0, 0, 0, 150);
    private static readonly Sprite Board = UiParts.Sprite("SettingsBoard", SpriteShape.RoundedRectangle, 52, 60, 78);
    private static readonly Sprite Face = UiParts.Sprite("SettingsButton", SpriteShape.RoundedRectangle, 60, 96, 150);
    private static readonly Sprite CloseFace = UiParts.Sprite("SettingsClose", SpriteShape.RoundedRectangle, 70, 150, 80);

    /// <summary>
    /// Needs the script object in place, and the map and exit panel already built, since each
    /// becomes the parent of a button that opens the settings.
    /// </summary>
    public static SettingsPanel Build(SceneRefs scene, SceneObject map, SceneObject exitPanel)
    {
        var canvas = scene.World.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        canvas.AddComponent<Canvas>().SortOrder = 120;

        var settings = scene.ScriptObject.AddComponent<SettingsPanel>();
        // The dimming is the parent of the board, so everything on the panel hangs from this one
        // object.
        var panel = UiParts.Image(canvas, PanelName, Vector2.Zero, new Vector2(1280f, 720f), Dim);
        var board = UiParts.Image(panel, "settingsBoard", Vector2.Zero, new Vector2(1040f, 620f), Board);
        UiParts.Text(board, "settingsTitle", new Vector2(0f, 262f), new Vector2(600f, 56f), "Settings", 40f);

        settings.masterValue = ValueRow(board, "master", "Master volume", 170f, settings.MasterDown, settings.MasterUp);
        settings.effectsValue = ValueRow(board, "effects", "Effects volume", 100f, settings.EffectsDown, settings.EffectsUp);
        settings.musicValue = ValueRow(board, "music", "Music volume", 30f, settings.MusicDown, settings.MusicUp);
        settings.uiScaleValue = ValueRow(board, "uiScale", "UI scale", -40f, settings.UiScaleDown, settings.UiScaleUp);
        var mute = UiParts.Button(board, "buttonMute", new Vector2(-250f, -120f), new Vector2(300f, 56f), Face, "Sound on (M)", settings.ButtonMute);
        // The caption is looked up as a child named after the button plus "Text". Renaming the
        // button without changing this string makes the lookup fail while the scene is built; the
        // other three switches depend on their names in the same way.
        settings.muteText = mute.SceneObject.Transform.Find("buttonMuteText")!.SceneObject.RequireComponent<UiText>();
        var palette = UiParts.Button(board, "buttonPalette", new Vector2(-250f, -190f), new Vector2(360f, 56f), Face, "Colour-blind safe: off", settings.ButtonPalette);
        settings.paletteText = palette.SceneObject.Transform.Find("buttonPaletteText")!.SceneObject.RequireComponent<UiText>();
        var shake = UiParts.Button(board, "buttonShake", new Vector2(290f, -260f), new Vector2(360f, 56f), Face, "Screen shake: on", settings.ButtonShake);
        settings.shakeText = shake.SceneObject.Transform.Find("buttonShakeText")!.SceneObject.RequireComponent<UiText>();
        // Narrower than the palette switch because it shares the bottom strip with Close: centred
        // at -250 and 280 wide, it ends at -110, and Close begins at -100. At 360 wide it would
        // reach -70 and overlap.
        var miniMap = UiParts.Button(board, "buttonMiniMap", new Vector2(-250f, -260f), new Vector2(280f, 56f), Face, "Minimap: on", settings.ButtonMiniMap);
        settings.miniMapText = miniMap.SceneObject.Transform.Find("buttonMiniMapText")!.SceneObject.RequireComponent<UiText>();

        UiParts.Text(board, "controlsTitle", new Vector2(270f, 200f), new Vector2(460f, 40f), "Keys", 30f);
        ControlsList.Lay(board, "control", 160f, (110f, 150f), (340f, 340f), 18f, TextAlignment.Center);

        UiParts.Button(board, "settingsClose", new Vector2(0f, -258f), new Vector2(200f, 56f), CloseFace, "Close", settings.CloseSettings);
        settings.panelSettings = panel;

        // Both opening buttons belong to the panels they sit on, not to this canvas, and lead to
        // the same method.
        UiParts.Button(map, MapButtonName, new Vector2(-455f, 243f), new Vector2(150f, 48f), Face, "Settings", settings.OpenSettings);
        UiParts.Button(exitPanel, ExitButtonName, new Vector2(0f, -78f), new Vector2(130f, 70f), Face, "Settings", settings.OpenSettings);
        return settings;
    }

    /// <summary>
    /// Lays out one row at height y and returns only the value text, which the caller must store
    /// for the number to be updated later. The row ends at x = 18 (-10 plus half of 56), just short
    /// of the keys column, whose title starts at 40.
    /// </summary>
    private static UiText ValueRow(SceneObject board, string name, string label, float y, Action down, Action up)
    {
        UiParts.Text(board, name + "Label", new Vector2(-330f, y), new Vector2(240f, 40f), label, 24f);
        UiParts.Button(board, name + "Down", new Vector2(-170f, y), new Vector2(56f, 50f), Face, "-", down);
        var value = UiParts.Text(board, name + "Value", new Vector2(-90f, y), new Vector2(100f, 40f), "100 %", 24f);
        UiParts.Button(board, name + "Up", new Vector2(-10f, y), new Vector2(56f, 50f), Face, "+", up);
        return value;
    }
}
