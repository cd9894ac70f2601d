using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What stands in front of the player: the title screen, the level map, a level, and over them the panels
/// with the dimming behind them. It alone decides what a touch the UI did not take, a drag and a key reach:
/// the battlefield only while a level is shown with nothing over it, and a key's button only where a tap on
/// that button would reach it. It also keeps the dimming up exactly while a panel that stands on it is open,
/// whichever of them closes first.
/// </summary>
public sealed class ScreenFront : Behaviour
{
    private MenuScript menu = null!;
    private RayCastCanvas levelMap = null!;
    private GrayPanel panels = null!;
    private HelpScript help = null!;
    private PauseExit exit = null!;
    private ScreenTouch touch = null!;
    private CamMove pan = null!;

    public override void OnCreate()
    {
        menu = SceneObject.RequireComponent<MenuScript>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        panels = SceneObject.RequireComponent<GrayPanel>();
        help = SceneObject.RequireComponent<HelpScript>();
        exit = SceneObject.RequireComponent<PauseExit>();
        touch = SceneObject.RequireComponent<ScreenTouch>();
        pan = levelMap.camMove;
        World.Input.Tapped += _ => TapBattlefield();
        World.Input.Dragged += _ => DragBattlefield();
    }

    /// <summary>Each panel hid itself in its own start hook, some after the help had asked for the dimming: it goes with them.</summary>
    public override void Start() => DimForPanels();

    /// <summary>A level is on the battlefield: the title screen and the level map are gone.</summary>
    public bool LevelShown => !menu.panelMenu.ActiveSelf && !levelMap.Map.ActiveSelf;

    /// <summary>The dimming is up, or the exit panel that always stands on it.</summary>
    public bool Dimmed => panels.grayPanel.ActiveSelf || exit.panelExit.ActiveSelf;

    /// <summary>Whether a touch, a drag or a key meant for the battlefield reaches it: a level shown, no panel over it and no end panel.</summary>
    public bool BattlefieldInFront => LevelShown && !Dimmed && !panels.finPanel.ActiveSelf;

    /// <summary>Whether one of the panels that stand on the dimming is open.</summary>
    public bool PanelOnDimming =>
        panels.finPanel.ActiveSelf || panels.MesagePanel.ActiveSelf || help.panelHelp.ActiveSelf || exit.panelExit.ActiveSelf;

    /// <summary>Shows the dimming while a panel stands on it and hides it when none is left, so no panel closing takes another's dimming with it.</summary>
    public void DimForPanels() => panels.grayPanel.SetActive(PanelOnDimming);

    /// <summary>
    /// Whether a tap on the button would click it: it is shown and usable, and no other widget stands over its
    /// middle. A button still grown from nothing counts as reachable when nothing but what it stands on is there.
    /// </summary>
    public bool TakesTap(SceneObject button)
    {
        if (!button.ActiveInHierarchy || button.GetComponent<UiButton>() is not { Interactable: true }
            || button.GetComponent<Widget>() is not { Canvas: { } canvas } widget)
        {
            return false;
        }
        var (min, size) = widget.CanvasRect;
        var over = World.Ui.HitTest(canvas.CanvasToScreen(min + (size * 0.5f)));
        return over is null || over == widget || StandsOn(widget, over);
    }

    private static bool StandsOn(Widget widget, Widget under)
    {
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t == under.Transform)
            {
                return true;
            }
        }
        return false;
    }

    private void TapBattlefield()
    {
        if (BattlefieldInFront)
        {
            touch.ClickScreen();
        }
    }

    private void DragBattlefield()
    {
        if (BattlefieldInFront)
        {
            pan.moveCam();
        }
    }
}
