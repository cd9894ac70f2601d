using System.Numerics;

namespace Gearhold.Platform;

/// <summary>The canvases of a world: drawing order and hit testing, topmost first.</summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Widget> scratch = new();
    private float scale = 1f;

    public UiSystem()
    {
        Layout = new UiScaleLayout(this);
    }

    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    /// <summary>The player's UI scale: 1 draws the layout as made, 0.75 three quarters its size.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
    }

    /// <summary>A colour the host paints in from the screen's edges under the UI, its alpha the strength; clear for none.</summary>
    public ColorRgba EdgeGlow { get; set; }

    /// <summary>Where the UI scale puts each widget.</summary>
    public UiScaleLayout Layout { get; }

    /// <summary>A button took a click, from a finger or a script, before its handlers run.</summary>
    public event Action<UiButton>? ButtonClicked;

    /// <summary>An option of a dropdown was chosen, from a finger or a script.</summary>
    public event Action<UiDropdown, int>? OptionChosen;

    /// <summary>Canvases from the bottom one up.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Fills <paramref name="results"/> with the active widgets of every canvas in drawing order, bottom first.</summary>
    public void CollectInDrawOrder(List<Widget> results)
    {
        results.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Exists && canvas.SceneObject.ActiveInHierarchy)
            {
                Collect(canvas.Transform, results);
            }
        }
    }

    /// <summary>The topmost active widget under a screen point that takes touches, or null.</summary>
    public Widget? HitTest(Vector2 screenPoint)
    {
        CollectInDrawOrder(scratch);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var widget = scratch[i];
            if (!widget.BlocksTouches || !IsTouchable(widget))
            {
                continue;
            }
            var canvas = widget.Canvas;
            if (canvas is not null && widget.Contains(canvas.ScreenToCanvas(screenPoint)))
            {
                return widget;
            }
        }
        return null;
    }

    /// <summary>The open dropdown, if any: it takes the next touch wherever it lands.</summary>
    public UiDropdown? OpenDropdown()
    {
        foreach (var canvas in canvases)
        {
            var open = FindOpen(canvas.Transform);
            if (open is not null)
            {
                return open;
            }
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void RaiseClicked(UiButton button) => ButtonClicked?.Invoke(button);

    internal void RaiseChosen(UiDropdown dropdown, int index) => OptionChosen?.Invoke(dropdown, index);

    private static bool IsTouchable(Widget widget)
    {
        var image = widget.GetComponent<UiImage>();
        return image is null || image.Enabled || widget.GetComponent<UiButton>() is not null;
    }

    private static void Collect(Transform transform, List<Widget> results)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            var o = child.SceneObject;
            if (!o.ActiveSelf || !o.Exists)
            {
                continue;
            }
            var widget = o.GetComponent<Widget>();
            if (widget is not null)
            {
                results.Add(widget);
            }
            Collect(child, results);
        }
    }

    private static UiDropdown? FindOpen(Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            var dropdown = child.SceneObject.GetComponent<UiDropdown>();
            if (dropdown is { IsOpen: true })
            {
                return dropdown;
            }
            var inner = FindOpen(child);
            if (inner is not null)
            {
                return inner;
            }
        }
        return null;
    }
}
