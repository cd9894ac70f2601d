using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// Watches a saved replay in the window: play and pause, 1×, 2×, 4× or 8×, a timeline a tap or a drag jumps
/// along (the replay played again headless up to that moment), and a camera of the viewer's own that pans
/// and zooms while the replay plays, apart from the recorded one, which the replay's taps go through. The
/// replay's world keeps its saved game in memory, so nothing of it reaches the save.
/// </summary>
public sealed class ReplayViewer : Behaviour
{
    public const string PanelName = "panelReplayViewer";
    public const string PlayName = "replayPlay";
    public const string TimelineName = "replayTimeline";
    public const string FollowName = "replayFollow";
    public const string CloseName = "closeReplayViewer";

    public static readonly IReadOnlyList<int> Speeds = new[] { 1, 2, 4, 8 };

    /// <summary>The nearest and farthest the viewer's camera comes to the ground, in world units above it.</summary>
    private const float LowestView = 12f;
    private const float HighestView = 260f;

    public SceneObject panelReplayViewer = null!;
    public SceneObject controls = null!;
    public SceneObject backdrop = null!;
    public UiText playText = null!;
    public SceneObject[] speedButtons = Array.Empty<SceneObject>();
    public SceneObject timeline = null!;
    public SceneObject timelineFill = null!;
    public SceneObject timelineKnob = null!;
    public UiText timeText = null!;
    public UiText infoText = null!;
    public UiText messageText = null!;
    public SceneObject buttonFollow = null!;

    /// <summary>What this game was made with: a replay is made alike but for its own seed, screen and adverts.</summary>
    public GameOptions made = new();

    /// <summary>The canvases the viewer takes the place of while it is open: the map's and the level's.</summary>
    public SceneObject[] covered = Array.Empty<SceneObject>();

    private ReplayList list = null!;
    private ReplayRecorder recorder = null!;
    private ReplayPlayback? playback;
    private (ReplaySummary Summary, string Script)? pendingOpen;
    private long openAfter;
    private int? seeking;
    private Vector2? panFrom;
    private long shownSecond = -1;
    private (int Level, int Difficulty, string Wave, int Gold, int Lives) shownFigures;
    private Game? shownGame;
    private readonly Func<(int Level, int Difficulty, string Wave, int Gold, int Lives)> readShown;

    // Made once: a method group turned into a delegate each frame would allocate.
    public ReplayViewer() => readShown = ShownFigures;

    /// <summary>The replay being watched; null while none is.</summary>
    public ReplayPlayback? Playback => playback;

    public bool IsOpen => panelReplayViewer.ActiveSelf;

    public int Speed { get; private set; } = 1;

    public bool Playing { get; private set; }

    /// <summary>Whether the viewer's camera stands where the recorded one does, or where the viewer took it.</summary>
    public bool Following { get; private set; } = true;

    public Vector3 ViewPosition { get; private set; }

    public Quaternion ViewRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The replayed game's camera, whose lens the viewer's looks through; null while no replay is shown.</summary>
    public Camera? ReplayCamera => playback?.Game.World.MainCamera;

    public override void OnCreate()
    {
        list = SceneObject.RequireComponent<ReplayList>();
        recorder = SceneObject.RequireComponent<ReplayRecorder>();
        panelReplayViewer.RequireComponent<UiTouchArea>().Touched += Pan;
        timeline.RequireComponent<UiTouchArea>().Touched += Seek;
    }

    public override void Start() => panelReplayViewer.SetActive(false);

    /// <summary>The viewer comes at once with a line that says the replay is being read; it is played through after the frame that draws it.</summary>
    public void Open((ReplaySummary Summary, string Script) replay)
    {
        pendingOpen = replay;
        openAfter = Time.FrameCount;
        playback = null;
        messageText.Text = "Checking the replay…";
        controls.SetActive(false);
        buttonFollow.SetActive(false);
        backdrop.SetActive(true);
        Cover(true);
        panelReplayViewer.SetActive(true);
    }

    public void Open(ReplaySummary summary, string script) => Open((summary, script));

    public void CloseViewer()
    {
        playback = null;
        pendingOpen = null;
        seeking = null;
        panelReplayViewer.SetActive(false);
        Cover(false);
        list.ButtonReplays();
    }

    private void Cover(bool cover)
    {
        foreach (var canvas in covered)
        {
            canvas.SetActive(!cover);
        }
    }

    /// <summary>Play, or pause; at the end, play again from the start.</summary>
    public void ButtonPlay()
    {
        if (playback is null)
        {
            return;
        }
        if (!Playing && playback.AtEnd)
        {
            JumpTo(0);
        }
        Playing = !Playing;
        ShowState();
    }

    public void ChooseSpeed(int speed)
    {
        Speed = speed;
        ShowState();
    }

    /// <summary>The viewer's camera back where the recorded one stands.</summary>
    public void ButtonFollow()
    {
        Following = true;
        ShowState();
    }

    /// <summary>Jumps to a moment of the replay, in seconds from its start, as a tap on the timeline does.</summary>
    public void JumpToSeconds(double seconds) => JumpTo((int)Math.Round(seconds / GameClock.FixedDelta));

    private void JumpTo(int frame)
    {
        if (playback is null)
        {
            return;
        }
        playback.JumpTo(frame);
        FollowRecordedCamera();
        ShowState();
    }

    public override void FrameUpdate()
    {
        if (pendingOpen is { } asked && Time.FrameCount > openAfter)
        {
            pendingOpen = null;
            Load(asked.Summary, asked.Script);
        }
        if (playback is null)
        {
            return;
        }
        if (World.Input.WasKeyPressed(GameSpeed.PauseKey))
        {
            ButtonPlay();
        }
        if (seeking is { } target && !World.Input.IsDown)
        {
            seeking = null;
            KeepLine(ScriptVerbs.ReplayJump.Name, (target * (double)GameClock.FixedDelta).ToString("0.##", CultureInfo.InvariantCulture));
            JumpTo(target);
        }
        if (!World.Input.IsDown)
        {
            panFrom = null;
        }
        if (World.Input.Wheel != 0f)
        {
            Zoom(World.Input.Wheel);
        }
        if (Playing && seeking is null)
        {
            playback.Advance(Speed);
            Playing = !playback.AtEnd;
        }
        HearAsThePlayerSet(playback.Game.World.Audio);
        FollowRecordedCamera();
        ShowState();
    }

    /// <summary>The replay is heard at the volumes the player set here, not those of the session recorded.</summary>
    private void HearAsThePlayerSet(AudioSystem replayed)
    {
        var own = World.Audio;
        replayed.MasterVolume = own.MasterVolume;
        replayed.EffectsVolume = own.EffectsVolume;
        replayed.MusicVolume = own.MusicVolume;
        replayed.Muted = own.Muted;
    }

    private void Load(ReplaySummary summary, string script)
    {
        var (opened, refusal) = ReplayPlayback.Open(summary, script, made);
        if (opened is null)
        {
            messageText.Text = refusal ?? string.Empty;
            return;
        }
        playback = opened;
        messageText.Text = string.Empty;
        controls.SetActive(true);
        backdrop.SetActive(false);
        Speed = 1;
        Playing = true;
        Following = true;
        FollowRecordedCamera();
        ShowState();
    }

    /// <summary>A press on the timeline, or the finger moved while held from it: the moment under it, jumped to once the finger is lifted.</summary>
    private void Seek(Vector2 canvasPoint)
    {
        if (playback is null || timeline.GetComponent<Widget>() is not { } bar)
        {
            return;
        }
        var (min, size) = bar.CanvasRect;
        double along = Math.Clamp((canvasPoint.X - min.X) / size.X, 0f, 1f);
        seeking = (int)Math.Round(along * playback.Length);
        ShowState();
    }

    /// <summary>The finger held on the picture drags the ground along with it, as in a level.</summary>
    private void Pan(Vector2 canvasPoint)
    {
        if (playback is null || ReplayCamera is not { } lens)
        {
            return;
        }
        if (panFrom is { } from && World.Input.IsDown)
        {
            var moved = canvasPoint - from;
            float height = MathF.Max(ViewPosition.Y, LowestView);
            var forward = Vector3.Transform(Vector3.UnitZ, ViewRotation);
            float distance = height / MathF.Max(0.2f, -forward.Y);
            float perUnit = distance * 2f * MathF.Tan(lens.FieldOfView * MathF.PI / 360f) / (panelReplayViewer.GetComponent<Widget>()?.Canvas?.ReferenceHeight ?? 720f);
            var right = Flat(Vector3.Transform(Vector3.UnitX, ViewRotation));
            ViewPosition -= ((right * moved.X) + (Flat(forward) * moved.Y)) * perUnit;
            Following = false;
        }
        panFrom = canvasPoint;
    }

    /// <summary>A notch of the wheel brings the viewer's camera a tenth nearer the ground (or farther), along its view.</summary>
    private void Zoom(float notches)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, ViewRotation);
        float step = ViewPosition.Y * 0.1f * notches / MathF.Max(0.2f, -forward.Y);
        var moved = ViewPosition + (forward * step);
        if (moved.Y >= LowestView && moved.Y <= HighestView)
        {
            ViewPosition = moved;
            Following = false;
        }
    }

    private static Vector3 Flat(Vector3 v) => new Vector3(v.X, 0f, v.Z) is var flat && flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;

    private void FollowRecordedCamera()
    {
        if (ReplayCamera is { } lens && (Following || ViewRotation == Quaternion.Identity))
        {
            ViewPosition = lens.Transform.Position;
            ViewRotation = lens.Transform.Rotation;
        }
    }

    /// <summary>A moment jumped to by a drag goes into the session's recording as the line that jumps there.</summary>
    private void KeepLine(string verb, string argument) => recorder.KeepScriptLine(new ScriptCommand(0, verb, new[] { argument }));

    private void ShowState()
    {
        if (playback is null)
        {
            return;
        }
        int frame = seeking ?? playback.Frame;
        playText.Text = Playing ? "Pause" : playback.AtEnd ? "Again" : "Play";
        for (int i = 0; i < speedButtons.Length; i++)
        {
            // The speed chosen stands lit among the others, greyed.
            speedButtons[i].RequireComponent<UiImage>().Color = Speeds[i] == Speed ? ColorRgba.White : new ColorRgba(140, 140, 150);
        }
        buttonFollow.SetActive(!Following);
        float along = playback.Length == 0 ? 1f : frame / (float)playback.Length;
        var track = timeline.RequireComponent<Widget>().Size;
        var fill = timelineFill.RequireComponent<Widget>();
        fill.Size = new Vector2(track.X * along, fill.Size.Y);
        timelineFill.Transform.LocalPosition = new Vector3(-track.X * 0.5f * (1f - along), 0f, 0f);
        timelineKnob.Transform.LocalPosition = new Vector3((along - 0.5f) * track.X, 0f, 0f);
        long second = (long)Math.Floor(frame * (double)GameClock.FixedDelta);
        var shown = playback.InReplay(readShown);
        if (second == shownSecond && shown == shownFigures && shownGame == playback.Game)
        {
            return;
        }
        // The texts are made again only when what they say moves: a replay that plays allocates nothing in between.
        shownSecond = second;
        shownFigures = shown;
        shownGame = playback.Game;
        timeText.Text = Clock(second) + " / " + Clock(playback.Length * (double)GameClock.FixedDelta);
        infoText.Text = Info(shown);
    }

    /// <summary>What the replayed game shows of itself: its level, difficulty, wave, gold and lives (read with its shared values in place).</summary>
    private (int Level, int Difficulty, string Wave, int Gold, int Lives) ShownFigures()
    {
        var script = playback!.Game.ScriptObject;
        return (RayCastCanvas.currentScene, Math.Clamp((int)MenuScript.difficulty, 0, 2), WaveText(script), MainScenario.currentSum,
            script.RequireComponent<Scenario>().currentLife);
    }

    private string Info((int Level, int Difficulty, string Wave, int Gold, int Lives) shown) => shown.Level == 0
        ? $"{playback!.Summary.FileName} · on the map"
        : string.Create(CultureInfo.InvariantCulture,
            $"Level {shown.Level} · {ReplaySummary.DifficultyNames[shown.Difficulty]} · {shown.Wave} · Gold {shown.Gold} · Lives {shown.Lives}");

    private static string WaveText(SceneObject script) =>
        script.World.Find("textWave")?.GetComponent<UiText>()?.Text is { Length: > 0 } wave ? wave : "Wave –";

    /// <summary>"5:12", or "1:02:07" past an hour.</summary>
    public static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return t.TotalHours >= 1 ? t.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : t.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The viewer as the dump shows it while it is open: where the replay stands, how fast it plays, and the replayed game's own dump.</summary>
    public JsonObject Dump()
    {
        var entry = new JsonObject
        {
            ["file"] = (playback?.Summary ?? pendingOpen?.Summary)?.FileName,
            ["time"] = Math.Round((playback?.Frame ?? 0) * (double)GameClock.FixedDelta, 2),
            ["length"] = Math.Round((playback?.Length ?? 0) * (double)GameClock.FixedDelta, 2),
            ["speed"] = Speed,
            ["playing"] = Playing,
            ["following"] = Following,
            ["message"] = messageText.Text,
        };
        if (playback is { } shown)
        {
            // Its clips are those since it opened or last jumped, which a dump or a check must not take away.
            entry["game"] = shown.InReplay(() => StateDump.Build(shown.Game, shown.Game.World.Audio.Log));
        }
        return entry;
    }
}
