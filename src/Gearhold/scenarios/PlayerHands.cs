using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// What a player's hands can do to the game: click a visible button, choose from a dropdown, tap the
/// screen over a point of the battlefield. Scripts and the balance strategies both play through here.
/// </summary>
public sealed class PlayerHands
{
    /// <summary>The longest pan one drag makes, in steps: more than the width of any level.</summary>
    private const int MaxPanSteps = 600;

    /// <summary>Drags one touch may take to bring its object into the picture: the first pan lands close, the next ones mend.</summary>
    public const int MaxPansPerTouch = 8;

    /// <summary>The most frames a touch can take: its drags, each of a finger path of at most <see cref="MaxPanSteps"/> steps, then the tap.</summary>
    public const int MostFramesPerTouch = (MaxPansPerTouch * (MaxPanSteps + 3)) + 2;

    /// <summary>Places on the screen, as shares of its width and height, where a panned point may come to rest, best first.</summary>
    private static readonly Vector2[] Landings =
    {
        new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f),
        new(0.25f, 0.3f), new(0.75f, 0.3f), new(0.25f, 0.7f), new(0.75f, 0.7f),
    };

    private readonly World world;

    public PlayerHands(World world)
    {
        this.world = world;
    }

    /// <summary>True while a queued tap or drag has not reached the game yet.</summary>
    public bool Busy => world.Input.HasScriptedInput;

    /// <summary>The active widget of this kind named <paramref name="name"/>, or null when none is shown.</summary>
    public T? FindVisible<T>(string name)
        where T : class => world.FindComponent<T>(name);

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

    /// <summary>
    /// Whether a world point shows well inside the picture, clear of the counters along the top and the
    /// bars along the bottom, with no panel over it, where a finger can touch it.
    /// </summary>
    public bool InView(Vector3 point) => ScreenPointOf(point) is { } p
        && p.X >= world.Screen.Width * 0.15f && p.X <= world.Screen.Width * 0.85f
        && p.Y >= world.Screen.Height * 0.2f && p.Y <= world.Screen.Height * 0.75f
        && world.Ui.HitTest(p) is null;

    /// <summary>
    /// Drags a finger over the battlefield to pan the camera until <paramref name="point"/> shows in the
    /// middle of the picture, or beside it where a panel covers the middle, as near as the pan allows. Every pan step moves the camera along both
    /// axes, so the finger zig-zags along an axis that needs no move. Returns the frames the drag takes;
    /// 0 when the middle is there already or no free place on the screen takes a drag.
    /// </summary>
    public int PanToward(Vector3 point)
    {
        if (world.MainCamera?.GetComponent<CamMove>() is not { } pan)
        {
            return 0;
        }
        var camera = world.MainCamera;
        var middle = camera.ScreenPointToRay(FreeLanding());
        if (middle.Direction.Y >= -1e-3f)
        {
            return 0;
        }
        var focus = middle.PointAt((point.Y - middle.Origin.Y) / middle.Direction.Y);
        float stepLength = pan.StepLength(GameClock.FixedDelta);
        int alongX = Math.Min((int)MathF.Round(MathF.Abs(point.X - focus.X) / stepLength), MaxPanSteps);
        int alongZ = Math.Min((int)MathF.Round(MathF.Abs(point.Z - focus.Z) / stepLength), MaxPanSteps);
        int steps = Math.Max(alongX, alongZ);
        if (steps == 0)
        {
            return 0;
        }
        // A long pan that finds no free stretch of screen for its finger is made in shorter drags.
        List<Vector2> path;
        while (!PlaceOnFreeScreen(path = FingerPath(steps, Math.Min(alongX, steps), MathF.Sign(point.X - focus.X), Math.Min(alongZ, steps), MathF.Sign(point.Z - focus.Z))))
        {
            if (steps < 8)
            {
                return 0;
            }
            steps /= 2;
        }
        ShowFirstFrame();
        world.Input.QueuePath(path);
        return path.Count + 1;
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
        if (ScreenPointOf(point) is not { } screen || world.Ui.HitTest(screen) is not null || world.Ui.OpenDropdown() is not null)
        {
            return false;
        }
        Tap(screen);
        return true;
    }

    public bool Touch(SceneObject target) => Touch(AimOf(target));

    /// <summary>The tag of what a touch over world point <paramref name="point"/> would reach first, or null for nothing.</summary>
    public string? TagUnder(Vector3 point)
    {
        if (world.MainCamera is not { } camera || ScreenPointOf(point) is not { } screen)
        {
            return null;
        }
        return world.Physics.Raycast(camera.ScreenPointToRay(screen), float.PositiveInfinity, Layers.All, out var hit) ? hit.Tag : null;
    }

    /// <summary>Pans, drag by drag, until the object shows where a finger can touch it; yields the frames each drag takes.</summary>
    public IEnumerable<int> BringIntoView(SceneObject target)
    {
        var stoodAt = CameraPosition;
        for (int pans = 0; pans < MaxPansPerTouch && !InView(AimOf(target)); pans++)
        {
            int frames = PanToward(AimOf(target));
            if (frames == 0)
            {
                yield break;
            }
            yield return frames;
            if (!Moved(ref stoodAt))
            {
                yield break;
            }
        }
    }

    /// <summary>Whether the camera has moved since <paramref name="stoodAt"/>, which then becomes where it is: a pan against a bound moves it no more than the finger's zig-zag.</summary>
    public bool Moved(ref Vector3 stoodAt)
    {
        var now = CameraPosition;
        bool moved = Vector3.Distance(now, stoodAt) > 2f;
        stoodAt = now;
        return moved;
    }

    private Vector3 CameraPosition => world.MainCamera?.Transform.Position ?? Vector3.Zero;

    /// <summary>Whether panels cover the whole screen, so that no finger reaches the battlefield to drag it.</summary>
    public bool BattlefieldCovered()
    {
        for (int row = 0; row <= 8; row++)
        {
            for (int column = 0; column <= 8; column++)
            {
                if (world.Ui.HitTest(new Vector2(world.Screen.Width * (column + 0.5f) / 9f, world.Screen.Height * (row + 0.5f) / 9f)) is null)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>The screen point nearest to where a world point would show: over a panel that covers the screen, a tap lands on the panel.</summary>
    public Vector2 NearestScreenPoint(Vector3 point)
    {
        var p = world.MainCamera!.WorldToScreenPoint(point);
        if (!(p.Z > 0f))
        {
            return new Vector2(world.Screen.Width * 0.5f, world.Screen.Height * 0.5f);
        }
        return new Vector2(Math.Clamp(p.X, 1f, world.Screen.Width - 1f), Math.Clamp(p.Y, 1f, world.Screen.Height - 1f));
    }

    /// <summary>Where on the screen a panned point should come to rest: the middle, or the first place near it no panel covers.</summary>
    private Vector2 FreeLanding()
    {
        var size = new Vector2(world.Screen.Width, world.Screen.Height);
        foreach (var at in Landings)
        {
            if (world.Ui.HitTest(at * size) is null)
            {
                return at * size;
            }
        }
        return Landings[0] * size;
    }

    /// <summary>
    /// A finger's path from (0, 0): first past the tap distance, then one pixel per frame along x and y,
    /// toward the wanted side while that axis still needs steps and back and forth after.
    /// </summary>
    private static List<Vector2> FingerPath(int steps, int alongX, float signX, int alongZ, float signZ)
    {
        var path = new List<Vector2> { Vector2.Zero };
        var at = new Vector2(signX == 0f ? 1f : signX, signZ == 0f ? 1f : signZ) * (PointerInput.TapSlop + 1f);
        path.Add(at);
        for (int i = 0; i < steps; i++)
        {
            float x = i < alongX ? signX : ((i - alongX) % 2 == 0 ? -1f : 1f);
            float y = i < alongZ ? signZ : ((i - alongZ) % 2 == 0 ? -1f : 1f);
            at += new Vector2(x, y);
            path.Add(at);
        }
        return path;
    }

    /// <summary>Shifts a finger path so that it stays on the screen and starts where no widget takes the touch.</summary>
    private bool PlaceOnFreeScreen(List<Vector2> path)
    {
        var min = path[0];
        var max = path[0];
        foreach (var p in path)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        const float margin = 10f;
        float fromX = margin - min.X;
        float toX = world.Screen.Width - margin - max.X;
        float fromY = margin - min.Y;
        float toY = world.Screen.Height - margin - max.Y;
        for (int row = 0; row <= 8; row++)
        {
            for (int column = 0; column <= 8; column++)
            {
                var start = new Vector2(fromX + ((toX - fromX) * column / 8f), fromY + ((toY - fromY) * (8 - row) / 8f));
                if (toX >= fromX && toY >= fromY && world.Ui.HitTest(start) is null)
                {
                    for (int i = 0; i < path.Count; i++)
                    {
                        path[i] += start;
                    }
                    return true;
                }
            }
        }
        return false;
    }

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
