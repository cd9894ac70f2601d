namespace Gearhold.Platform;

/// <summary>
/// Keeps widgets out of sight while a cover (a title screen, say) is shown over them, where they would mean
/// nothing; when the cover goes, the widgets it hid come back, and the rest stay as the game left them.
/// </summary>
public sealed class UiCover : Behaviour
{
    public SceneObject cover = null!;
    public readonly List<SceneObject> hides = new();

    private readonly List<SceneObject> hidden = new();

    public override void FrameUpdate()
    {
        if (cover.ActiveInHierarchy)
        {
            foreach (var widget in hides)
            {
                if (widget.ActiveSelf)
                {
                    widget.SetActive(false);
                    hidden.Add(widget);
                }
            }
            return;
        }
        if (hidden.Count == 0)
        {
            return;
        }
        foreach (var widget in hidden)
        {
            widget.SetActive(true);
        }
        hidden.Clear();
    }
}
