using System.Globalization;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// Keeps the starts of the waves played so far in this level, where the session's recording stood at each,
/// and how many rewinds the level has used; the end panel says that count. A rewind itself is carried out by
/// whatever runs the world's frames (<see cref="Rewinder"/>), since it puts another world in this one's place.
/// </summary>
public sealed class LevelRewind : Behaviour
{
    public const string CountTextName = "rewindsText";

    public const string Key = "R";

    public UiText rewindsText = null!;
    public SceneObject buttonRewind = null!;
    public SceneObject panelRewind = null!;
    public SceneObject[] waveButtons = Array.Empty<SceneObject>();
    public UiText reasonText = null!;
    public SceneObject rewindingCard = null!;
    private ScreenFront front = null!;
    private PauseExit exit = null!;
    private GameSpeed speed = null!;
    // The frame after which the wave chosen is rewound to: the card is drawn once first.
    private long askedAfter = -1;
    private int chosen;

    private readonly List<WaveStart> starts = new();
    private ReplayRecorder recorder = null!;
    private int pendingWave;
    private long pendingFrame = -1;
    private int used;

    /// <summary>The starts of the waves played so far in this level, first wave first.</summary>
    public IReadOnlyList<WaveStart> Starts => starts;

    /// <summary>The rewinds used in this level.</summary>
    public int Used
    {
        get => used;
        set
        {
            used = value;
            rewindsText.Text = "Rewinds: " + used.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Whether the level has ended (won or lost): from then on there is nothing to rewind.</summary>
    public bool LevelEnded { get; private set; }

    /// <summary>Whether a rewind is offered: while a level is played, until it ends.</summary>
    private bool Offered => speed.InLevel && !LevelEnded;

    /// <summary>The wave a rewind was asked for from the panel, for the program that runs the frames to carry out once the card has been drawn; 0 when none.</summary>
    public int Asked => askedAfter >= 0 && Time.FrameCount > askedAfter ? chosen : 0;

    public override void OnCreate()
    {
        recorder = SceneObject.RequireComponent<ReplayRecorder>();
        exit = SceneObject.RequireComponent<PauseExit>();
        speed = SceneObject.RequireComponent<GameSpeed>();
    }

    public override void Start()
    {
        front = SceneObject.RequireComponent<ScreenFront>();
        Used = 0;
        panelRewind.SetActive(false);
        rewindingCard.SetActive(false);
    }

    /// <summary>Lists the starts of the waves played so far in this level; nothing to rewind to, and the panel says so.</summary>
    public void OpenPanel()
    {
        for (int i = 0; i < waveButtons.Length; i++)
        {
            waveButtons[i].SetActive(Offered && starts.Any(s => s.Wave == i + 1));
        }
        reasonText.Text = starts.Count == 0 || !Offered ? "There is no wave to rewind to." : string.Empty;
        panelRewind.SetActive(true);
    }

    public void ClosePanel() => panelRewind.SetActive(false);

    /// <summary>The card comes at once; the replay is made after the frame that draws it.</summary>
    public void Choose(int wave)
    {
        chosen = wave;
        askedAfter = Time.FrameCount;
        rewindingCard.SetActive(true);
    }

    /// <summary>The rewind asked for could not be made: the level stays as it was, and the panel says why.</summary>
    public void Refuse(string why)
    {
        askedAfter = -1;
        rewindingCard.SetActive(false);
        reasonText.Text = why;
    }

    /// <summary>
    /// A wave has begun. Its moment is taken once the recording holds what led to it: at once when the
    /// recorder has written this frame already and holds nothing back, else in the update of the frame that
    /// writes it (this frame's update comes after the recorder's; a click between frames is written with the next).
    /// </summary>
    public void WaveBegan(int wave)
    {
        if (wave == 1)
        {
            starts.Clear();
            LevelEnded = false;
            Used = 0;
        }
        pendingWave = wave;
        bool written = recorder.WrittenThroughFrame == Time.FrameCount;
        pendingFrame = !written ? Time.FrameCount : Time.FrameCount + 1;
        if (written && !recorder.HoldsBack)
        {
            TakePending();
        }
    }

    /// <summary>
    /// The starts of the waves up to <paramref name="wave"/> as the rewound level had them: this replayed world
    /// goes on with that level's recording, where they stand.
    /// </summary>
    public void TakeStarts(LevelRewind rewound, int wave)
    {
        starts.Clear();
        starts.AddRange(rewound.starts.Where(s => s.Wave <= wave));
        Used = rewound.Used + 1;
    }

    public void EndLevel() => LevelEnded = true;

    public override void FrameUpdate()
    {
        if (pendingFrame == Time.FrameCount)
        {
            TakePending();
        }
        if (buttonRewind.ActiveSelf != Offered)
        {
            buttonRewind.SetActive(Offered);
        }
        // As the exit button does, and only where a tap on the battlefield would reach: not through a dimming panel.
        if (World.Input.WasKeyPressed(Key) && front.BattlefieldInFront && speed.InLevel)
        {
            exit.ButtonExit();
            OpenPanel();
        }
    }

    private void TakePending()
    {
        pendingFrame = -1;
        starts.RemoveAll(s => s.Wave >= pendingWave);
        starts.Add(new WaveStart(pendingWave, recorder.Mark(), GameFigures.Of(SceneObject), GameFigures.Bought()));
    }
}
