using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The help panel: one page of the help asset at a time, turned forward and back in a ring. It grows
/// open and shrinks closed, and its buttons do nothing until the opening or closing has played out.
/// </summary>
public sealed class HelpScript : Behaviour
{
    public const string OpenClip = "HelpPanel";
    public const string CloseClip = "HelpPanelClose";

    public SceneObject panelHelp = null!;
    public SceneObject panelGray = null!;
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

    private SoundScript sound = null!;

    public override void OnCreate()
    {
        sound = SceneObject.RequireComponent<SoundScript>();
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

    public void PanelHelpStatus(bool stat)
    {
        panelHelp.SetActive(stat);
        panelGray.SetActive(stat);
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
    }

    private void OnPanelHelp() => premisionButton = true;

    private void OffPanelHelp() => PanelHelpStatus(false);
}
