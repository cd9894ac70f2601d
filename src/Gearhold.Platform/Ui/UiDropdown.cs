namespace Gearhold.Platform;

/// <summary>A list of options of which one is shown; a tap opens the list, a tap on an option chooses it.</summary>
public sealed class UiDropdown : Component
{
    private readonly List<Action<int>> handlers = new();
    private int value;

    public List<string> Options { get; } = new();

    public bool IsOpen { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The chosen option; setting it raises the change event when the index changes.</summary>
    public int Value
    {
        get => value;
        set
        {
            int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == this.value)
            {
                return;
            }
            this.value = clamped;
            foreach (var handler in handlers.ToArray())
            {
                handler(clamped);
            }
        }
    }

    public string Caption => value >= 0 && value < Options.Count ? Options[value] : string.Empty;

    /// <summary>Rectangle on the canvas of option <paramref name="index"/> of the open list, which hangs below the box.</summary>
    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Size) OptionRect(int index)
    {
        var (min, size) = SceneObject.RequireComponent<Widget>().CanvasRect;
        return (new System.Numerics.Vector2(min.X, min.Y - ((index + 1) * size.Y)), size);
    }

    /// <summary>The option of the open list under a canvas point, or -1.</summary>
    public int OptionAt(System.Numerics.Vector2 canvasPoint)
    {
        for (int i = 0; i < Options.Count; i++)
        {
            var (min, size) = OptionRect(i);
            if (canvasPoint.X >= min.X && canvasPoint.X <= min.X + size.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= min.Y + size.Y)
            {
                return i;
            }
        }
        return -1;
    }

    public void OnValueChanged(Action<int> handler) => handlers.Add(handler);

    public void SetValueWithoutNotify(int index) =>
        value = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);

    /// <summary>A player's choice of option <paramref name="index"/>; closes the list.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Options.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The dropdown has {Options.Count} options.");
        }
        IsOpen = false;
        World.Ui.RaiseChosen(this, index);
        Value = index;
    }
}
