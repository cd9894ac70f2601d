using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The exit button and the exit panel over the dimming panel: the game goes on for 0.6 s after the panel
/// opens, then freezes until the player returns or quits. Escape opens the panel too, and closes it again.
/// </summary>
public sealed class PauseExit : Behaviour
{
    public const string EscapeKey = "Escape";

    public SceneObject panelExit = null!;

    private SoundScript sound = null!;
    private ScreenFront front = null!;
    private ReplayList replays = null!;

    public override void OnCreate()
    {
        sound = SceneObject.RequireComponent<SoundScript>();
        front = SceneObject.RequireComponent<ScreenFront>();
        replays = SceneObject.RequireComponent<ReplayList>();
    }

    public override void Start() => panelExit.SetActive(false);

    public override void FrameUpdate()
    {
        // Over the replays, Escape closes them instead.
        if (!World.Input.WasKeyPressed(EscapeKey) || replays.TakesEscape)
        {
            return;
        }
        if (panelExit.ActiveSelf)
        {
            ReturnGame();
        }
        else
        {
            ButtonExit();
        }
    }

    public void ButtonExit()
    {
        sound.SoundButton();
        panelExit.SetActive(true);
        front.DimForPanels();
        CallLater(nameof(PauseMode), 0.6f);
    }

    /// <summary>Quits; every saved value was already written when it changed.</summary>
    public void ExitGameButton() => World.Quit();

    public void ReturnGame()
    {
        Time.Scale = 1f;
        // A return before the freeze came must cancel it, or the game would freeze with no panel left to undo it.
        CancelCall(nameof(PauseMode));
        panelExit.SetActive(false);
        // The dimming stays for what is open now (an end panel that came during the 0.6 s, a help panel
        // still open), not for what was open when the exit panel came.
        front.DimForPanels();
        sound.SoundButton();
    }

    private void PauseMode() => Time.Scale = 0f;
}
