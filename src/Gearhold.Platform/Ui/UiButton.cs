namespace Gearhold.Platform;

/// <summary>A button: a click runs the handlers added with <see cref="OnClick"/> while it is interactable.</summary>
public sealed class UiButton : Component
{
    private readonly List<Action> handlers = new();

    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; internal set; }

    /// <summary>How many clicks it has taken; a click on a disabled button does not count.</summary>
    public int ClickCount { get; private set; }

    public void OnClick(Action handler) => handlers.Add(handler);

    /// <summary>A player's click: ignored while not interactable.</summary>
    public bool Click()
    {
        if (!Interactable)
        {
            return false;
        }
        ClickCount++;
        World.Ui.RaiseClicked(this);
        // Handlers are only ever added: the ones there when the click came run, and one that a handler adds
        // waits for the next click, with no copy of the list made per click.
        for (int i = 0, count = handlers.Count; i < count; i++)
        {
            handlers[i]();
        }
        return true;
    }
}
