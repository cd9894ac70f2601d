using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The help panel: one page of the help asset at a time, turned forward and back in a ring. It grows
/// open and shrinks closed, and its buttons do nothing until the opening or closing has played out.
/// Its Controls button shows the page of keys and mouse controls in place of the four rows, and back;
/// turning a page leaves the controls for the ring again.
/// </summary>
public sealed class HelpScript : Behaviour
{
    public const string OpenClip = "HelpPanel";
    public const string CloseClip = "HelpPanelClose";
    public const string ControlsHeading = "Controls";
    public const string ControlsCaption = "Controls";
    public const string PagesCaption = "Pages";

    public SceneObject panelHelp = null!;
    public ClipPlayer openCloseAnimation = null!;
    public bool premisionButton;
    public int currentPage = 3;
    public int numberPage = 4;
    public UiImage image1 = null!;
    public UiImage image2 = null!;
    public UiImage image3 = null!;
    public UiImage image4 = null!;
    public UiText upText = null!;
    public UiText text1 = null!;
    public UiText text2 = null!;
    public UiText text3 = null!;
    public UiText text4 = null!;
    public HelpData helpData = null!;
    public SceneObject helpRows = null!;
    public SceneObject helpControls = null!;
    public UiText controlsText = null!;

    private SoundScript sound = null!;
    private ScreenFront front = null!;

    public override void OnCreate()
    {
        sound = SceneObject.RequireComponent<SoundScript>();
        front = SceneObject.RequireComponent<ScreenFront>();
    }

    public override void Start()
    {
        panelHelp.Transform.LocalScale = Vector3.Zero;
        openCloseAnimation = panelHelp.RequireComponent<ClipPlayer>();
        ShowData();
        PanelHelpStatus(false);
    }

    public void OpenPanelHelp()
    {
        premisionButton = false;
        PanelHelpStatus(true);
        openCloseAnimation.Play(OpenClip);
        CallLater(nameof(OnPanelHelp), AnimationTime());
    }

    /// <summary>The level map's Help button: the help again, on the page it was left at.</summary>
    public void ButtonHelp()
    {
        sound.SoundButton();
        OpenPanelHelp();
    }

    public void ButtonRight()
    {
        if (!premisionButton)
        {
            return;
        }
        sound.SoundButton();
        currentPage = currentPage + 1 > numberPage - 1 ? 0 : currentPage + 1;
        ShowData();
    }

    public void ButtonLeft()
    {
        if (!premisionButton)
        {
            return;
        }
        sound.SoundButton();
        currentPage = currentPage - 1 < 0 ? numberPage - 1 : currentPage - 1;
        ShowData();
    }

    public void ButtonClose()
    {
        if (!premisionButton)
        {
            return;
        }
        sound.SoundButton();
        premisionButton = false;
        openCloseAnimation.Play(CloseClip);
        CallLater(nameof(OffPanelHelp), AnimationTime());
    }

    /// <summary>The controls page in place of the page shown, or the page back in place of the controls.</summary>
    public void ButtonControls()
    {
        if (!premisionButton)
        {
            return;
        }
        sound.SoundButton();
        if (helpControls.ActiveSelf)
        {
            ShowData();
        }
        else
        {
            ShowControls(true);
            upText.Text = ControlsHeading;
        }
    }

    /// <summary>Shows or hides the panel with its dimming; the dimming stays while another panel, the exit panel say, still stands on it.</summary>
    public void PanelHelpStatus(bool stat)
    {
        panelHelp.SetActive(stat);
        front.DimForPanels();
    }

    /// <summary>The opening and the closing both wait for the default clip and a fifth of a second more.</summary>
    private float AnimationTime() => openCloseAnimation.ClipLength(openCloseAnimation.DefaultClip!) + 0.2f;

    private void ShowData()
    {
        var page = helpData.DataList[currentPage];
        image1.Sprite = page.Sprite1;
        image2.Sprite = page.Sprite2;
        image3.Sprite = page.Sprite3;
        image4.Sprite = page.Sprite4;
        text1.Text = page.Text1;
        text2.Text = page.Text2;
        text3.Text = page.Text3;
        text4.Text = page.Text4;
        upText.Text = page.Up_Text;
        ShowControls(false);
    }

    private void ShowControls(bool shown)
    {
        helpControls.SetActive(shown);
        helpRows.SetActive(!shown);
        controlsText.Text = shown ? PagesCaption : ControlsCaption;
    }

    private void OnPanelHelp() => premisionButton = true;

    private void OffPanelHelp() => PanelHelpStatus(false);
}
