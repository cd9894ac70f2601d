using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The exit button and the exit panel over the dimming panel: the game goes on for 0.6 s after the panel
/// opens, then freezes until the player returns or quits. Escape opens the panel too, and closes it again.
/// </summary>
public sealed class PauseExit : Behaviour
{
    public const string EscapeKey = "Escape";

    public GrayPanel panelGray = null!;
    public SceneObject panelExit = null!;

    private SoundScript sound = null!;

    /// <summary>Whether the dimming panel was already up for an end or help panel when the exit panel opened.</summary>
    private bool dimmedBefore;

    public override void OnCreate()
    {
        sound = SceneObject.RequireComponent<SoundScript>();
    }

    public override void Start() => panelExit.SetActive(false);

    public override void FrameUpdate()
    {
        if (!World.Input.WasKeyPressed(EscapeKey))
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
        if (!panelExit.ActiveSelf)
        {
            dimmedBefore = panelGray.grayPanel.ActiveSelf;
        }
        panelGray.grayPanel.SetActive(true);
        panelExit.SetActive(true);
        CallLater(nameof(PauseMode), 0.6f);
    }

    /// <summary>Quits; every saved value was already written when it changed.</summary>
    public void ExitGameButton() => World.Quit();

    public void ReturnGame()
    {
        Time.Scale = 1f;
        // A return before the freeze came must cancel it, or the game would freeze with no panel left to undo it.
        CancelCall(nameof(PauseMode));
        // The end or help panel underneath keeps its dimming.
        panelGray.grayPanel.SetActive(dimmedBefore);
        panelExit.SetActive(false);
        sound.SoundButton();
    }

    private void PauseMode() => Time.Scale = 0f;
}
