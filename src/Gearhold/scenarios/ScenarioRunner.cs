using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Plays a scenario script against a game, one frame at a time: the host calls <see cref="BeforeFrame"/>
/// before each frame of the world, and the runner carries out commands until one needs frames to pass.
/// </summary>
public sealed class ScenarioRunner
{
    private const float ScriptFrameSeconds = GameClock.FixedDelta;

    private Game game;
    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly TextWriter dumpOut;
    private readonly IScenarioHost? host;
    private PlayerHands hands;
    private readonly List<string> sounds = new();
    private int next;
    private Func<bool>? waitingUntil;

    public ScenarioRunner(Game game, IReadOnlyList<ScriptCommand> commands, TextWriter dumpOut, IScenarioHost? host = null)
    {
        this.game = game;
        this.commands = commands;
        this.dumpOut = dumpOut;
        this.host = host;
        hands = new PlayerHands(game.World);
        RequireReachable(commands);
    }

    /// <summary>A touch of a world point no pan of the camera can bring into the picture would pan in vain and fail: it fails now, before anything plays.</summary>
    private void RequireReachable(IReadOnlyList<ScriptCommand> lines)
    {
        if (World.MainCamera?.GetComponent<CamMove>() is not { } pan)
        {
            return;
        }
        foreach (var c in lines)
        {
            if (c.Verb == ScriptVerbs.Touch.Name && !pan.CanBringIntoView(new Vector3(c.Number(0), c.Number(1), c.Number(2))))
            {
                throw new ScriptException(c.Line, $"world point ({InputText.Shorten(c.Arg(0))}, {InputText.Shorten(c.Arg(1))}, {InputText.Shorten(c.Arg(2))}) lies where no pan of the camera brings it into the picture");
            }
        }
    }

    /// <summary>True once every command has run or the script said quit.</summary>
    public bool Finished { get; private set; }

    public bool Quit { get; private set; }

    /// <summary>Where notes for the person running the script go (a screenshot skipped headless).</summary>
    public TextWriter Notes { get; init; } = TextWriter.Null;

    private World World => game.World;

    /// <summary>The game being played: after a rewind, the replayed one that took the first one's place.</summary>
    public Game Game => game;

    /// <summary>Runs a whole script headless, one fixed step per frame.</summary>
    public void RunHeadless(int maxFrames = int.MaxValue)
    {
        int frames = 0;
        while (true)
        {
            BeforeFrame();
            if (Finished || World.QuitRequested)
            {
                return;
            }
            if (frames++ >= maxFrames)
            {
                throw new ScriptException(commands[Math.Min(next, commands.Count - 1)].Line, $"the script ran past {maxFrames} frames");
            }
            World.RunFrame();
        }
    }

    public void BeforeFrame()
    {
        FollowAskedRewind();
        if (waitingUntil is { } waiting)
        {
            if (!waiting())
            {
                return;
            }
            // A wait that is over may have handed on to the next step of its command (a delegate of the same
            // lambda compares equal, so only the very same one counts as still this wait).
            if (ReferenceEquals(waitingUntil, waiting))
            {
                waitingUntil = null;
            }
        }
        while (next < commands.Count && waitingUntil is null && !Quit)
        {
            var command = commands[next++];
            Execute(command);
        }
        if (waitingUntil is null && (next >= commands.Count || Quit))
        {
            Finished = true;
        }
    }

    private void Execute(ScriptCommand c)
    {
        var verb = ScriptVerbs.Named(c.Verb) ?? throw new ScriptException(c.Line, $"unknown command '{c.Verb}'");
        verb.Play(this, c);
    }

    /// <summary>A rewind the player asked for in the level's panel is made before the next frame; one refused says why there.</summary>
    private void FollowAskedRewind()
    {
        var asked = game.Behaviour<LevelRewind>();
        if (asked.Asked == 0)
        {
            return;
        }
        var (rewound, refusal) = Rewinder.Rewind(game, asked.Asked);
        if (ReferenceEquals(rewound, game))
        {
            asked.Refuse(refusal ?? string.Empty);
        }
        TakeGame(rewound);
    }

    internal void RewindTo(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var (rewound, refusal) = Rewinder.Rewind(game, c.Count(0, 1, ScriptLimits.MaxWave));
        if (refusal is not null)
        {
            throw new ScriptException(c.Line, refusal);
        }
        TakeGame(rewound);
    }

    /// <summary>The replay being watched, brought to a moment as a tap on its timeline does.</summary>
    internal void JumpInReplay(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var viewer = game.Behaviour<ReplayViewer>();
        if (viewer.Playback is null)
        {
            throw new ScriptException(c.Line, "no replay is being watched");
        }
        viewer.JumpToSeconds(c.Seconds(0, (float)ScriptLimits.MaxScriptSeconds));
        Record(c);
    }

    /// <summary>Plays on in the game a rewind left; the sounds of the replay up to it were never heard.</summary>
    private void TakeGame(Game rewound)
    {
        if (ReferenceEquals(rewound, game))
        {
            return;
        }
        game = rewound;
        hands = new PlayerHands(rewound.World);
        sounds.Clear();
        Rewound?.Invoke(rewound);
    }

    /// <summary>Raised when a rewind put another game in the place of the one played, for a window to draw and sound it.</summary>
    public event Action<Game>? Rewound;

    /// <summary>A line that changes the game with no click the recording hears (a stored value, a dropdown opened) goes into it as it stands.</summary>
    private void Record(ScriptCommand c) => game.ScriptObject.GetComponent<ReplayRecorder>()?.KeepScriptLine(c);

    /// <summary>The battlefield at a zoom from the next frame on, about the middle of the picture, as the player's choice.</summary>
    internal void Zoom(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var zoom = World.MainCamera?.SceneObject.GetComponent<CamZoom>() ?? throw new ScriptException(c.Line, "the scene has no camera that zooms");
        zoom.SetZoom(ScriptChecks.Zoom(c));
        Record(c);
    }

    /// <summary>Leaves a value in the saved game as an earlier session would; a number with a point is stored as a float.</summary>
    internal void StorePreference(ScriptCommand c)
    {
        var key = ScriptChecks.PreferenceKey(c);
        if (ScriptChecks.IsFloatPreference(c))
        {
            World.Preferences.SetFloat(key, c.Number(1));
        }
        else
        {
            World.Preferences.SetInt(key, c.Integer(1));
        }
        Record(c);
    }

    /// <summary>Brings the purse to an exact sum through the purse's own operation, as start gold and kills change it.</summary>
    internal void SetGold(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        game.Behaviour<MainScenario>().AddGold(c.Count(0, 0, ScriptLimits.MaxGold) - MainScenario.currentSum);
        Record(c);
    }

    /// <summary>How long the house adverts that start loading from now on take to load, in real seconds.</summary>
    internal void SetAdvertDelay(ScriptCommand c)
    {
        if (World.Adverts is not HouseAdvertService house)
        {
            throw new ScriptException(c.Line, "the game has no house advert service");
        }
        house.LoadSeconds = c.Seconds(0, ScriptLimits.MaxWaitSeconds);
        Record(c);
    }

    /// <summary>The clip the line names, played once as the game plays it.</summary>
    internal void Sound(ScriptCommand c)
    {
        game.ScriptObject.RequireComponent<AudioSource>().PlayOneShot(ScriptChecks.Sound(c));
        Record(c);
    }

    internal void Dump()
    {
        CollectSounds();
        dumpOut.WriteLine(StateDump.ToLine(StateDump.Build(game, sounds)));
        dumpOut.Flush();
        sounds.Clear();
    }

    internal void QuitScript() => Quit = true;

    private void CollectSounds() => sounds.AddRange(World.Audio.TakeLog());

    internal void Press(ScriptCommand c, bool mustWork)
    {
        hands.ShowFirstFrame();
        var name = c.Arg(0);
        var button = hands.FindVisible<UiButton>(name);
        if (button is null)
        {
            var dropdown = hands.FindVisible<UiDropdown>(name);
            if (dropdown is not null)
            {
                dropdown.IsOpen = !dropdown.IsOpen;
                Record(c);
                return;
            }
            if (!mustWork)
            {
                // A player cannot click what is not on screen: closing a panel that may not be open is no error.
                return;
            }
            throw new ScriptException(c.Line, $"no visible button named '{InputText.Shorten(name)}'");
        }
        if (!button.Interactable && mustWork)
        {
            throw new ScriptException(c.Line, $"'{InputText.Shorten(name)}' is visible but not interactable (use try-press to click it anyway)");
        }
        button.Click();
    }

    internal void Select(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var name = c.Arg(0);
        var dropdown = hands.FindVisible<UiDropdown>(name) ?? throw new ScriptException(c.Line, $"no visible dropdown named '{InputText.Shorten(name)}'");
        int index = c.Integer(1);
        if (index < 0 || index >= dropdown.Options.Count)
        {
            throw new ScriptException(c.Line, $"'{InputText.Shorten(name)}' has {dropdown.Options.Count} options, no option {index}");
        }
        dropdown.Choose(index);
    }

    internal void Tap(ScriptCommand c) => TapAt(c, new Vector2(c.Number(0), c.Number(1)));

    internal void Touch(ScriptCommand c)
    {
        var point = new Vector3(c.Number(0), c.Number(1), c.Number(2));
        PanThenTap(c, () => point);
    }

    private void TapAt(ScriptCommand c, Vector2 screenPoint)
    {
        hands.ShowFirstFrame();
        RequireOnScreen(c, screenPoint);
        hands.Tap(screenPoint);
        waitingUntil = () => !World.Input.HasScriptedInput;
    }

    private void RequireOnScreen(ScriptCommand c, Vector2 screenPoint)
    {
        if (!(screenPoint.X >= 0 && screenPoint.Y >= 0 && screenPoint.X <= World.Screen.Width && screenPoint.Y <= World.Screen.Height))
        {
            throw new ScriptException(c.Line, $"({screenPoint.X:0.#}, {screenPoint.Y:0.#}) is off the {World.Screen.Width}x{World.Screen.Height} screen");
        }
    }

    private Vector2 ScreenPointOf(ScriptCommand c, Vector3 worldPoint)
    {
        var camera = World.MainCamera ?? throw new ScriptException(c.Line, "the scene has no camera");
        if (hands.ScreenPointOf(worldPoint) is { } onScreen)
        {
            return onScreen;
        }
        var p = camera.WorldToScreenPoint(worldPoint);
        throw new ScriptException(c.Line, $"world point ({worldPoint.X}, {worldPoint.Y}, {worldPoint.Z}) is off screen (pixel {p.X:0.#}, {p.Y:0.#})");
    }

    internal void TouchTag(ScriptCommand c)
    {
        var tag = c.Arg(0);
        int index = c.Integer(1);
        var tagged = World.FindAllWithTag(tag);
        if (index < 0 || index >= tagged.Count)
        {
            throw new ScriptException(c.Line, $"there are {tagged.Count} active objects tagged '{InputText.Shorten(tag)}', no number {index}");
        }
        var target = tagged[index];
        PanThenTap(c, () => PlayerHands.AimOf(target));
    }

    /// <summary>A tap over a world point; one away from the picture (or under a panel) is first dragged into it, as a player pans.</summary>
    private void PanThenTap(ScriptCommand c, Func<Vector3> aim)
    {
        int pans = 0;
        bool stuck = false;
        var stoodAt = World.MainCamera?.Transform.Position ?? Vector3.Zero;
        void PanOrTap()
        {
            var point = aim();
            // A pan that no longer moves the camera has reached a bound: touch from where it stands.
            stuck = stuck || (pans > 0 && !hands.Moved(ref stoodAt));
            int frames = !stuck && pans < PlayerHands.MaxPansPerTouch && !hands.InView(point) ? hands.PanToward(point) : 0;
            if (frames == 0)
            {
                // Under a panel that covers the whole screen the finger cannot pan: its tap lands on the panel.
                TapAt(c, hands.ScreenPointOf(point) is null && hands.BattlefieldCovered() ? hands.NearestScreenPoint(point) : ScreenPointOf(c, point));
                return;
            }
            pans++;
            waitingUntil = () =>
            {
                if (World.Input.HasScriptedInput)
                {
                    return false;
                }
                PanOrTap();
                return true;
            };
        }
        PanOrTap();
    }

    internal void Drag(ScriptCommand c)
    {
        var from = new Vector2(c.Number(0), c.Number(1));
        var to = new Vector2(c.Number(2), c.Number(3));
        RequireOnScreen(c, from);
        RequireOnScreen(c, to);
        int frames = Math.Max(1, (int)MathF.Round(c.Seconds(4, ScriptLimits.MaxDragSeconds) / ScriptFrameSeconds));
        World.Input.QueueDrag(from, to, frames);
        waitingUntil = () => !World.Input.HasScriptedInput;
    }

    /// <summary>The finger held down at a pixel (or lifted there) for a number of frames: a replay's drags, frame by frame.</summary>
    internal void Finger(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var at = new Vector2(c.Number(1), c.Number(2));
        RequireOnScreen(c, at);
        World.Input.QueueFinger(at, ScriptChecks.FingerDown(c), c.Args.Count > 3 ? c.Count(3, 1, ScriptLimits.MaxFrames) : 1);
        waitingUntil = () => !World.Input.HasScriptedInput;
    }

    internal void Hover(ScriptCommand c)
    {
        var over = new Vector2(c.Number(0), c.Number(1));
        RequireOnScreen(c, over);
        World.Input.RestAt(over);
        WaitFrames(1);
    }

    internal void Key(ScriptCommand c)
    {
        World.Input.QueueKey(c.KeyName(0));
        WaitFrames(1);
    }

    /// <summary>A key held down from the next frame on, or let go; the line takes no frame.</summary>
    internal void HoldKey(ScriptCommand c, bool down) => World.Input.HoldScriptedKey(c.KeyName(0), down);

    internal void Wheel(ScriptCommand c)
    {
        var turnedOver = new Vector2(c.Number(0), c.Number(1));
        RequireOnScreen(c, turnedOver);
        hands.ShowFirstFrame();
        World.Input.QueueWheel(turnedOver, ScriptChecks.Notches(c));
        waitingUntil = () => !World.Input.HasScriptedInput;
    }

    internal void Frames(ScriptCommand c) => WaitFrames(c.Count(0, 0, ScriptLimits.MaxFrames));

    internal void Wait(ScriptCommand c) => WaitSeconds(c.Seconds(0, ScriptLimits.MaxWaitSeconds));

    private void WaitFrames(int frames)
    {
        int left = frames;
        waitingUntil = () => --left <= 0;
    }

    /// <summary>Each check comes one frame after the last, so a frozen game counts real frames instead.</summary>
    private void WaitSeconds(float seconds)
    {
        double remaining = seconds;
        double last = World.Clock.Time;
        waitingUntil = () =>
        {
            double elapsed = World.Clock.Time - last;
            last = World.Clock.Time;
            remaining -= elapsed > 0 ? elapsed : World.Clock.Frozen ? ScriptFrameSeconds : 0;
            return remaining <= 1e-6;
        };
    }

    /// <summary>The finger, when up, rests over the middle of a visible widget, wherever the layout and the UI scale put it.</summary>
    internal void HoverOver(ScriptCommand c)
    {
        hands.ShowFirstFrame();
        var name = c.Arg(0);
        var widget = hands.FindVisible<Widget>(name) ?? throw new ScriptException(c.Line, $"no visible widget named '{InputText.Shorten(name)}'");
        var (min, size) = widget.CanvasRect;
        World.Input.RestAt(widget.Canvas!.CanvasToScreen(min + (size * 0.5f)));
        WaitFrames(1);
    }

    /// <summary>
    /// Waits for a dump value to compare, checked before every frame, for at most the seconds the line gives:
    /// a script then follows the game's own timings (a recharge, a flight) instead of repeating them.
    /// </summary>
    internal void WaitUntil(ScriptCommand c)
    {
        float bound = c.Seconds(3, ScriptLimits.MaxWaitSeconds);
        if (Holds(c, out _))
        {
            return;
        }
        WaitSeconds(bound);
        var timeUp = waitingUntil!;
        waitingUntil = () =>
        {
            if (Holds(c, out var shown))
            {
                return true;
            }
            if (timeUp())
            {
                throw new ScriptException(c.Line, $"waited {c.Arg(3)} s for {c.Arg(0)} {c.Arg(1)} {c.Arg(2)}, but it is {shown}");
            }
            return false;
        };
    }

    /// <summary>A key held down over a wait of game time, and let go when the wait is over.</summary>
    internal void KeyHold(ScriptCommand c)
    {
        var key = c.KeyName(0);
        float seconds = c.Seconds(1, ScriptLimits.MaxWaitSeconds);
        World.Input.HoldScriptedKey(key, true);
        WaitSeconds(seconds);
        var waiting = waitingUntil!;
        waitingUntil = () =>
        {
            if (!waiting())
            {
                return false;
            }
            World.Input.HoldScriptedKey(key, false);
            return true;
        };
    }

    internal void Screenshot(ScriptCommand c)
    {
        if (host is not { HasWindow: true })
        {
            Notes.WriteLine($"line {c.Line}: screenshot skipped: headless runs draw nothing");
            return;
        }
        var path = Path.GetFullPath(c.Arg(0));
        host.RequestScreenshot(path);
        waitingUntil = () => !host.ScreenshotPending;
    }

    internal void Expect(ScriptCommand c)
    {
        if (!Holds(c, out var shown))
        {
            throw new ScriptException(c.Line, $"expected {c.Arg(0)} {c.Arg(1)} {c.Arg(2)}, but it is {shown}");
        }
    }

    /// <summary>Whether the dump value at the line's path compares with its value; <paramref name="shown"/> is that value as text.</summary>
    private bool Holds(ScriptCommand c, out string shown)
    {
        CollectSounds();
        var dump = StateDump.Build(game, sounds);
        var path = c.Arg(0);
        var op = c.Arg(1);
        var expected = c.Arg(2);
        ScriptChecks.Comparison(c);
        System.Text.Json.Nodes.JsonNode? actual;
        try
        {
            actual = DumpPath.Find(dump, path);
        }
        catch (FormatException e)
        {
            throw new ScriptException(c.Line, e.Message);
        }
        shown = actual is null ? "nothing" : DumpPath.Text(actual);
        return DumpPath.Compare(actual, op, expected);
    }
}
