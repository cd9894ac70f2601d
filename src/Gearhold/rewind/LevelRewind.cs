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

    public UiText rewindsText = null!;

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

    /// <summary>The wave a rewind was asked for from the panel, for the program that runs the frames to carry out; 0 when none.</summary>
    public int Asked { get; set; }

    /// <summary>The line the last rewind that could not be made left, empty when none.</summary>
    public string Refusal { get; set; } = string.Empty;

    public override void OnCreate() => recorder = SceneObject.RequireComponent<ReplayRecorder>();

    public override void Start() => Used = 0;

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
    }

    private void TakePending()
    {
        pendingFrame = -1;
        starts.RemoveAll(s => s.Wave >= pendingWave);
        starts.Add(new WaveStart(pendingWave, recorder.Mark()));
    }
}
