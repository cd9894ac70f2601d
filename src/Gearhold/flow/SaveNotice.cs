using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Tells the player when the saved game is in trouble (progress cannot be saved, a damaged save was
/// replaced by its backup): one banner for each new problem, over everything, until it is closed.
/// The game plays on under it; the console has been told the reason by the store.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject saveNotice = null!;
    public UiText saveNoticeText = null!;

    public override void OnCreate()
    {
        saveNotice.SetActive(false);
        World.Preferences.ProblemReported += Show;
        if (World.Preferences.Headline is { } already)
        {
            Show(already);
        }
    }

    /// <summary>Bound to the banner's close button.</summary>
    public void CloseSaveNotice() => saveNotice.SetActive(false);

    private void Show(string headline)
    {
        saveNoticeText.Text = headline;
        saveNotice.SetActive(true);
    }
}
