/*
 * Builds the title screen, the difficulty dropdown and a spare panel, and stores them in the
 * fields of the MenuScript it is given. Build puts the title screen on a new canvas with a high
 * sort order, while the dropdown and the spare panel go on the main canvas and so lie below it.
 * Difficulty and TitleScreen each return their root object and bind their controls to the menu's
 * methods. The menu therefore has to exist before Build is called.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The title screen with New Game and Continue, and the difficulty choice shown over the level map.</summary>
public static class MainMenuContent
{
    public const string MenuName = "panelMenu";
    public const string NewGameName = "NewGameButton";
    public const string ContinueName = "buttonContinue";
    public const string DifficultyName = "dropDiificult";
    public const string SparePanelName = "panelButton";

    private static readonly Sprite Backdrop = UiParts.Sprite("MenuBackdrop", SpriteShape.Rectangle, 22, 30, 48, 245);
    private static readonly Sprite Emblem = UiParts.Sprite("MenuEmblem", Icons.Gear, 196, 150, 60, 120);
    private static readonly Sprite Banner = UiParts.Sprite("MenuBanner", SpriteShape.RoundedRectangle, 120, 36, 32);
    private static readonly Sprite NewGameFace = UiParts.Sprite("MenuNewGame", SpriteShape.RoundedRectangle, 222, 150, 44);
    private static readonly Sprite ContinueFace = UiParts.Sprite("MenuContinue", SpriteShape.RoundedRectangle, 70, 130, 196);
    private static readonly Sprite DropFace = UiParts.Sprite("DifficultyBox", SpriteShape.RoundedRectangle, 52, 60, 78, 235);
    private static readonly Sprite SpareFace = UiParts.Sprite("SparePanel", SpriteShape.RoundedRectangle, 52, 60, 78, 220);

    public const string MenuCanvasName = "MenuCanvas";

    /// <summary>The title screen has a canvas of its own, over the battlefield's counters and panels.</summary>
    public static void Build(SceneObject canvas, MenuScript menu)
    {
        var menuCanvas = canvas.World.CreateObject(MenuCanvasName);
        menuCanvas.Layer = GameLayers.Ui;
        menuCanvas.AddComponent<Canvas>().SortOrder = 10;
        menu.dropDiificult = Difficulty(canvas, menu);
        menu.panelMenu = TitleScreen(menuCanvas, menu);
        // Needs panelMenu from the line before, and finds the button among its direct children by
        // the name TitleScreen gave it. If the button moves under another parent, this lookup has
        // to follow.
        menu.buttonContinue = menu.panelMenu.Transform.Find(ContinueName)!.SceneObject;
        menu.panelButton = UiParts.Image(canvas, SparePanelName, new Vector2(500f, -310f), new Vector2(220f, 70f), SpareFace);
        UiParts.Text(menu.panelButton, "panelButtonText", Vector2.Zero, new Vector2(220f, 70f), "More soon", 28f);
    }

    private static SceneObject Difficulty(SceneObject canvas, MenuScript menu)
    {
        var box = UiParts.Image(canvas, DifficultyName, new Vector2(430f, 200f), new Vector2(190f, 46f), DropFace);
        var dropdown = box.AddComponent<UiDropdown>();
        // The new value is dropped here, so ChangeValveDrop gets no argument and has to read the
        // choice for itself. The menu's dropDiificult field is set only after this method returns,
        // so the dropdown's value should not be changed while it is being built.
        dropdown.OnValueChanged(_ => menu.ChangeValveDrop());
        // Dark on the light picture behind it, where white would not read.
        var label = UiParts.Text(box, "dropDiificultLabel", new Vector2(-180f, 0f), new Vector2(140f, 46f), "Difficulty", 24f);
        // The label is 140 wide and centred 180 to the left, so its right edge lies at -110, while
        // the box begins at -95. Aligning right keeps the word 15 units from the box whatever its
        // length.
        label.Alignment = TextAlignment.Right;
        label.Color = new ColorRgba(64, 38, 20);
        label.Outline = false;
        return box;
    }

    private static SceneObject TitleScreen(SceneObject canvas, MenuScript menu)
    {
        // Covers the whole 1280 by 720 layout. Unlike the emblem and the banner laid on it, it is
        // not told to let touches through, so the screen behind stays out of reach.
        var panel = UiParts.Image(canvas, MenuName, Vector2.Zero, new Vector2(1280f, 720f), Backdrop);
        UiParts.Image(panel, "menuEmblem", new Vector2(0f, 150f), new Vector2(330f, 330f), Emblem, blocksTouches: false);
        UiParts.Image(panel, "menuBanner", new Vector2(0f, 150f), new Vector2(560f, 130f), Banner, blocksTouches: false);
        var title = UiParts.Text(panel, "menuTitle", new Vector2(0f, 160f), new Vector2(540f, 110f), "Gearhold", 96f);
        title.Color = new ColorRgba(255, 222, 130);
        UiParts.Text(panel, "menuSubtitle", new Vector2(0f, 55f), new Vector2(700f, 50f), "Hold the City Hall against the iron tide", 30f)
            .Color = new ColorRgba(214, 222, 236);
        var newGame = UiParts.Button(panel, NewGameName, new Vector2(0f, -70f), new Vector2(340f, 84f), NewGameFace, "New Game", menu.NewGameButton);
        var resume = UiParts.Button(panel, ContinueName, new Vector2(0f, -175f), new Vector2(340f, 84f), ContinueFace, "Continue", menu.ContinueButton);
        // Locked until the level map's first refresh.
        newGame.Interactable = false;
        resume.Interactable = false;
        // Handed over as a pair so that both can be unlocked together; until then neither click
        // handler can be reached.
        menu.startButtons = new[] { newGame, resume };
        return panel;
    }
}
