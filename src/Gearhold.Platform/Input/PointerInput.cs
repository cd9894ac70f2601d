using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The finger (the left mouse button in a window): a press and release that moves less than
/// <see cref="TapSlop"/> pixels is a tap, more is a drag. The UI takes a touch first; what no
/// widget takes goes to the battlefield through <see cref="Tapped"/> and <see cref="Dragged"/>.
/// Screen points have their origin at the bottom-left.
/// </summary>
public sealed class PointerInput
{
    public const float TapSlop = 8f;

    private readonly World world;
    private readonly Queue<(Vector2 Position, bool Down)> scripted = new();
    private readonly Queue<string> scriptedKeys = new();
    private readonly Queue<(Vector2 At, float Notches)> scriptedWheel = new();
    private readonly HashSet<string> keysThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> hostKeys = new();
    private readonly HashSet<string> hostHeld = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> scriptHeld = new(StringComparer.OrdinalIgnoreCase);
    private HashSet<string> heldThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private HashSet<string> heldLastFrame = new(StringComparer.OrdinalIgnoreCase);
    private Vector2 hostPosition;
    private Vector2? restPosition;
    private float hostWheel;
    private bool hostDown;
    private bool wasDown;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool dragging;
    private bool pressTakenByUi;
    private UiButton? pressedButton;
    private UiTouchArea? heldArea;

    internal PointerInput(World world)
    {
        this.world = world;
    }

    /// <summary>A tap on the battlefield, at its screen point.</summary>
    public event Action<Vector2>? Tapped;

    /// <summary>A frame of a drag over the battlefield in which the finger moved, at its screen point.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>The mouse wheel turned this frame, by notches (away from the player is positive), over a screen point.</summary>
    public event Action<Vector2, float>? Wheeled;

    /// <summary>A key pressed this frame.</summary>
    public event Action<string>? KeyPressed;

    /// <summary>A key that went down (true) or came up (false) since the last frame.</summary>
    public event Action<string, bool>? KeyHeld;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public bool IsDragging => dragging;

    /// <summary>Whether the finger held down went down on a widget (or an open dropdown) rather than the battlefield.</summary>
    public bool PressTakenByUi => IsDown && pressTakenByUi;

    /// <summary>Whether scripted input is still waiting to be played.</summary>
    public bool HasScriptedInput => scripted.Count > 0 || scriptedKeys.Count > 0 || scriptedWheel.Count > 0;

    /// <summary>Notches the wheel turned this frame (away from the player is positive), over <see cref="Position"/>.</summary>
    public float Wheel { get; private set; }

    /// <summary>The host's pointer this frame; scripted input, while there is any, takes its place.</summary>
    public void SetHostPointer(Vector2 position, bool down)
    {
        hostPosition = position;
        hostDown = down;
    }

    public void SetHostKeyPressed(string key) => hostKeys.Add(key);

    /// <summary>Notches the host's mouse wheel turned since the last frame.</summary>
    public void SetHostWheel(float notches) => hostWheel = notches;

    /// <summary>Turns the wheel by some notches with the pointer over a screen point, in the next frame.</summary>
    public void QueueWheel(Vector2 at, float notches) => scriptedWheel.Enqueue((at, notches));

    public bool WasKeyPressed(string key) => keysThisFrame.Contains(key);

    /// <summary>Whether the host's keyboard holds this key down now; the next frames see it held until it is let go.</summary>
    public void SetHostKeyHeld(string key, bool down)
    {
        if (down)
        {
            hostHeld.Add(key);
        }
        else
        {
            hostHeld.Remove(key);
        }
    }

    /// <summary>Holds a key down from the next frame on, or lets it go, as a script plays a held key.</summary>
    public void HoldScriptedKey(string key, bool down)
    {
        if (down)
        {
            scriptHeld.Add(key);
        }
        else
        {
            scriptHeld.Remove(key);
        }
    }

    /// <summary>Whether the key is held down this frame, by the keyboard or by a script.</summary>
    public bool IsKeyHeld(string key) => heldThisFrame.Contains(key);

    /// <summary>Plays a tap at a screen point over the next two frames.</summary>
    public void QueueTap(Vector2 position)
    {
        scripted.Enqueue((position, true));
        scripted.Enqueue((position, false));
    }

    /// <summary>Plays a drag from one screen point to another over <paramref name="frames"/> frames.</summary>
    public void QueueDrag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(frames, 1);
        for (int i = 0; i <= frames; i++)
        {
            scripted.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true));
        }
        scripted.Enqueue((to, false));
    }

    /// <summary>Plays a press at the first point, a move through each later one (a frame each) and a release at the last.</summary>
    public void QueuePath(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
        {
            return;
        }
        foreach (var point in points)
        {
            scripted.Enqueue((point, true));
        }
        scripted.Enqueue((points[^1], false));
    }

    public void QueueKey(string key) => scriptedKeys.Enqueue(key);

    /// <summary>From now on the finger, when up, rests over this screen point instead of where the host's pointer is.</summary>
    public void RestAt(Vector2 position) => restPosition = position;

    /// <summary>Holds the finger down at a screen point (or lifts it there) for the next <paramref name="frames"/> frames.</summary>
    public void QueueFinger(Vector2 position, bool down, int frames)
    {
        for (int i = 0; i < Math.Max(frames, 1); i++)
        {
            scripted.Enqueue((position, down));
        }
    }

    internal void ProcessFrame()
    {
        keysThisFrame.Clear();
        foreach (var key in hostKeys)
        {
            keysThisFrame.Add(key);
        }
        hostKeys.Clear();
        if (scriptedKeys.Count > 0)
        {
            keysThisFrame.Add(scriptedKeys.Dequeue());
        }
        FollowHeldKeys();
        var (position, down) = scripted.Count > 0 ? scripted.Dequeue() : restPosition is { } rest ? (rest, false) : (hostPosition, hostDown);
        Wheel = hostWheel;
        hostWheel = 0f;
        if (scriptedWheel.Count > 0 && scripted.Count == 0)
        {
            // A scripted turn moves the pointer there, as a hand on the mouse would.
            (position, Wheel) = scriptedWheel.Dequeue();
        }
        Position = position;
        IsDown = down;
        if (down && !wasDown)
        {
            Press(position);
        }
        else if (down && wasDown)
        {
            Move(position);
        }
        else if (!down && wasDown)
        {
            Release(position);
        }
        wasDown = down;
        if (Wheel != 0f)
        {
            Wheeled?.Invoke(position, Wheel);
        }
        foreach (var key in keysThisFrame)
        {
            KeyPressed?.Invoke(key);
        }
    }

    private void FollowHeldKeys()
    {
        (heldLastFrame, heldThisFrame) = (heldThisFrame, heldLastFrame);
        heldThisFrame.Clear();
        heldThisFrame.UnionWith(hostHeld);
        heldThisFrame.UnionWith(scriptHeld);
        if (KeyHeld is not { } changed)
        {
            return;
        }
        foreach (var key in heldThisFrame)
        {
            if (!heldLastFrame.Contains(key))
            {
                changed(key, true);
            }
        }
        foreach (var key in heldLastFrame)
        {
            if (!heldThisFrame.Contains(key))
            {
                changed(key, false);
            }
        }
    }

    private void Press(Vector2 position)
    {
        pressPosition = position;
        lastPosition = position;
        dragging = false;
        pressedButton = null;
        pressTakenByUi = world.Ui.OpenDropdown() is not null;
        if (pressTakenByUi)
        {
            return;
        }
        var widget = world.Ui.HitTest(position);
        pressTakenByUi = widget is not null;
        pressedButton = widget?.GetComponent<UiButton>();
        if (pressedButton is not null)
        {
            pressedButton.IsPressed = true;
        }
        heldArea = widget?.GetComponent<UiTouchArea>();
        heldArea?.Touch(position);
    }

    private void Move(Vector2 position)
    {
        if (!dragging && Vector2.Distance(position, pressPosition) >= TapSlop)
        {
            dragging = true;
        }
        if (dragging && !pressTakenByUi && position != lastPosition)
        {
            Dragged?.Invoke(position);
        }
        if (heldArea is { SceneObject.ActiveInHierarchy: true } && position != lastPosition)
        {
            heldArea.Touch(position);
        }
        lastPosition = position;
    }

    private void Release(Vector2 position)
    {
        heldArea = null;
        if (pressedButton is not null)
        {
            pressedButton.IsPressed = false;
        }
        if (!dragging && Vector2.Distance(position, pressPosition) >= TapSlop)
        {
            dragging = true;
        }
        if (dragging)
        {
            dragging = false;
            pressedButton = null;
            return;
        }
        var open = world.Ui.OpenDropdown();
        if (open is not null)
        {
            var canvas = open.SceneObject.RequireComponent<Widget>().Canvas;
            int option = canvas is null ? -1 : open.OptionAt(canvas.ScreenToCanvas(position));
            if (option >= 0)
            {
                open.Choose(option);
            }
            else
            {
                open.IsOpen = false;
            }
            return;
        }
        var widget = world.Ui.HitTest(position);
        if (widget is not null)
        {
            Activate(widget);
            return;
        }
        if (!pressTakenByUi)
        {
            Tapped?.Invoke(position);
        }
    }

    private void Activate(Widget widget)
    {
        var button = widget.GetComponent<UiButton>();
        if (button is not null && button == pressedButton)
        {
            button.Click();
        }
        var dropdown = widget.GetComponent<UiDropdown>();
        if (dropdown is { Interactable: true })
        {
            dropdown.IsOpen = true;
        }
        pressedButton = null;
    }
}
