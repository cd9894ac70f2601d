using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// What a player's hands can do to the game: click a visible button, choose from a dropdown, tap the
/// screen over a point of the battlefield. Scripts and the balance strategies both play through here.
/// </summary>
public sealed class PlayerHands
{
    private readonly World world;

    public PlayerHands(World world)
    {
        this.world = world;
    }

    /// <summary>True while a queued tap or drag has not reached the game yet.</summary>
    public bool Busy => world.Input.HasScriptedInput;

    /// <summary>The active widget of this kind named <paramref name="name"/>, or null when none is shown.</summary>
    public T? FindVisible<T>(string name)
        where T : class
    {
        foreach (var o in world.Objects)
        {
            if (o.Name == name && o.ActiveInHierarchy && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Clicks the shown, interactable button <paramref name="name"/>; false when there is none to click.</summary>
    public bool Press(string name)
    {
        ShowFirstFrame();
        if (FindVisible<UiButton>(name) is not { Interactable: true } button)
        {
            return false;
        }
        button.Click();
        return true;
    }

    /// <summary>Chooses option <paramref name="index"/> of the shown dropdown <paramref name="name"/>; false when it cannot.</summary>
    public bool Choose(string name, int index)
    {
        ShowFirstFrame();
        if (FindVisible<UiDropdown>(name) is not { } dropdown || index < 0 || index >= dropdown.Options.Count)
        {
            return false;
        }
        dropdown.Choose(index);
        return true;
    }

    /// <summary>Where world point <paramref name="point"/> shows on the screen, or null when it is off screen.</summary>
    public Vector2? ScreenPointOf(Vector3 point)
    {
        var camera = world.MainCamera;
        if (camera is null || !camera.IsOnScreen(point))
        {
            return null;
        }
        var p = camera.WorldToScreenPoint(point);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The point a finger aims at to touch an object: its collider's centre, else its position.</summary>
    public static Vector3 AimOf(SceneObject target) =>
        target.GetComponentInChildren<Collider>()?.WorldCenter ?? target.Transform.Position;

    /// <summary>
    /// Queues a tap over world point <paramref name="point"/>; false when that point is off screen or behind a
    /// widget, where the tap would press the widget (the exit button, say, freezing the game) instead.
    /// </summary>
    public bool Touch(Vector3 point)
    {
        if (ScreenPointOf(point) is not { } screen || world.Ui.HitTest(screen) is not null)
        {
            return false;
        }
        Tap(screen);
        return true;
    }

    public bool Touch(SceneObject target) => Touch(AimOf(target));

    /// <summary>Queues a tap at a screen pixel; it reaches the game in the next frame, UI first.</summary>
    public void Tap(Vector2 screenPoint)
    {
        ShowFirstFrame();
        world.Input.QueueTap(screenPoint);
    }

    /// <summary>A player only touches what has been shown: the scene's first frame runs, taking no time, before the first touch.</summary>
    public void ShowFirstFrame()
    {
        if (world.Clock.FrameCount == 0)
        {
            world.RunFrame(0f);
        }
    }
}
