using System.Globalization;
using System.Numerics;
using System.Text;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Writes the session as it is played as a scenario script: the saved game the session started from, then
/// every click, chosen option, key, turn of the wheel, held pan key, tap and drag at the frame it came, so that the script with the same
/// seed plays the same game again, headless or in a window. Gaps are counted in frames, which a frozen
/// or paused game counts too, with the game time noted beside each action.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    /// <summary>A click that saves the replay is no part of it.</summary>
    public const string SaveButtonName = "buttonSaveReplay";

    /// <summary>The file the session goes to as it is played, so memory stays flat however long it lasts; null keeps it in memory.</summary>
    public const string SessionFile = "session.txt";

    /// <summary>Room a session kept in memory has from its start: a long battle's taps and clicks fit without the text growing.</summary>
    private const int MemoryRoom = 64 * 1024;

    /// <summary>The action lines' width up to the game time beside them.</summary>
    private const int ActionWidth = 40;

    private readonly StringBuilder text = new();
    // The line being written, and the frames lines before it: made once, so an action costs no garbage.
    private readonly StringBuilder line = new(128);
    private readonly StringBuilder gapLine = new(32);
    private string? sessionPath;
    // The widgets clicked (an option of -1) or chosen from, the script lines kept as they stand (KeptLine
    // with the whole line for a widget), and the keys pressed, this frame, each list in the order they came.
    private const int KeptLine = -2;
    private readonly List<(string Widget, int Option)> clicks = new();
    private readonly List<string> keys = new();
    private readonly List<(Vector2 At, float Notches)> wheels = new();
    private readonly List<(Vector2 At, double Time)> held = new();
    private readonly List<(long Frame, string Line, double Time)> holds = new();
    private TextWriter? output;
    private long cursor = 1;
    private long heldFrom;
    private bool dragged;
    // A finger still held when a mark was taken: what it did up to there is written already.
    private bool heldPartlyWritten;
    private Vector2? tapped;
    // The characters written so far, and the player's actions and script lines heard so far.
    private long written;
    private long actions;

    /// <summary>Whether the session shows adverts; a replay must be played the same way.</summary>
    public bool adverts = true;

    /// <summary>Also writes the script as it grows, so a session that ends any way leaves it whole up to its last action.</summary>
    public TextWriter? Output
    {
        get => output;
        set
        {
            output = value;
            output?.Write(sessionPath is null ? text.ToString() : ReadBack(sessionPath));
            output?.Flush();
        }
    }

    public override void OnCreate()
    {
        World.Ui.ButtonClicked += button =>
        {
            actions++;
            if (button.SceneObject.Name != SaveButtonName)
            {
                clicks.Add((button.SceneObject.Name, -1));
            }
        };
        World.Ui.OptionChosen += (dropdown, index) =>
        {
            actions++;
            clicks.Add((dropdown.SceneObject.Name, index));
        };
        World.Input.KeyPressed += key =>
        {
            actions++;
            keys.Add(key);
        };
        World.Input.Wheeled += (at, notches) =>
        {
            actions++;
            wheels.Add((at, notches));
        };
        World.Input.KeyHeld += (key, down) =>
        {
            actions++;
            if (KeyShortcuts.IsPanKey(key))
            {
                holds.Add((Time.FrameCount, (down ? ScriptVerbs.KeyDown : ScriptVerbs.KeyUp).Name + " " + key, Time.Time));
            }
        };
        World.Input.Tapped += at =>
        {
            actions++;
            tapped = at;
        };
        World.Input.Dragged += _ =>
        {
            actions++;
            dragged = true;
        };
        sessionPath = OpenSessionFile();
        if (sessionPath is null)
        {
            text.EnsureCapacity(MemoryRoom);
        }
        WriteHeader();
    }

    /// <summary>The last session's script in the data folder's replays, started afresh; null when there is no folder or it refuses.</summary>
    private string? OpenSessionFile()
    {
        if (World.Options.Replayed || World.Options.DataDirectory is not { } folder)
        {
            return null;
        }
        try
        {
            var replays = Path.Combine(folder, EndPanelChoices.ReplayFolder);
            Directory.CreateDirectory(replays);
            var path = Path.Combine(replays, SessionFile);
            File.WriteAllText(path, string.Empty);
            return path;
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return null;
        }
    }

    /// <summary>The frame whose frame update has run last: what was played up to it is written.</summary>
    public long WrittenThroughFrame { get; private set; } = -1;

    public override void FrameUpdate()
    {
        long frame = Time.FrameCount;
        WrittenThroughFrame = frame;
        FollowFinger(frame);
        if (held.Count == 0)
        {
            EmitHoldsThrough(frame);
        }
        EmitClicks(frame);
        foreach (var key in keys)
        {
            line.Clear().Append(ScriptVerbs.Key.Name).Append(' ').Append(key);
            Emit(frame, 1);
        }
        keys.Clear();
        foreach (var (at, notches) in wheels)
        {
            line.Clear().Append(ScriptVerbs.Wheel.Name).Append(' ');
            AppendPoint(line, at);
            line.Append(' ').AppendInvariant(notches, "R");
            Emit(frame, 1);
        }
        wheels.Clear();
    }

    /// <summary>
    /// A line of the script being played that changes the game with no player's hand in it (a stored
    /// value, the purse, an advert's delay, a clip): kept as it stands at its frame, among the clicks, so a
    /// recording of a playback plays the same game as the playback.
    /// </summary>
    public void KeepScriptLine(ScriptCommand c)
    {
        actions++;
        var kept = new StringBuilder(c.Verb);
        foreach (var word in c.Args)
        {
            AppendName(kept.Append(' '), word);
        }
        clicks.Add((kept.ToString(), KeptLine));
    }

    /// <summary>The clicks, chosen options and kept script lines that came before frame <paramref name="frame"/>, in their order.</summary>
    private void EmitClicks(long frame)
    {
        foreach (var (widget, option) in clicks)
        {
            if (option == KeptLine)
            {
                line.Clear().Append(widget);
                Emit(frame, 0);
                continue;
            }
            line.Clear().Append((option < 0 ? ScriptVerbs.Press : ScriptVerbs.Select).Name).Append(' ');
            AppendName(line, widget);
            if (option >= 0)
            {
                line.Append(' ').AppendInvariant(option);
            }
            Emit(frame, 0);
        }
        clicks.Clear();
    }

    /// <summary>Pan keys that went down or came up up to a frame: each line runs before its frame and takes none.</summary>
    private void EmitHoldsThrough(long frame)
    {
        int count = 0;
        while (count < holds.Count && holds[count].Frame <= frame)
        {
            var (at, action, time) = holds[count++];
            line.Clear().Append(action);
            Emit(at, 0, time);
        }
        holds.RemoveRange(0, count);
    }

    /// <summary>
    /// A finger that comes up after a tap on the battlefield is a tap, played over the frame before and this
    /// one; one that dragged, or held while a pan key went down or up, is played back frame by frame, the
    /// key between its frames; one whose press a button took left a click.
    /// </summary>
    private void FollowFinger(long frame)
    {
        var input = World.Input;
        if (input.IsDown)
        {
            if (held.Count == 0 && !heldPartlyWritten)
            {
                heldFrom = frame;
                dragged = false;
            }
            held.Add((input.Position, Time.Time));
        }
        else if (held.Count > 0 || heldPartlyWritten)
        {
            if (dragged || heldPartlyWritten || (tapped is not null && holds.Count > 0))
            {
                EmitDrag(frame, input.Position);
            }
            else if (tapped is { } at)
            {
                line.Clear().Append(ScriptVerbs.Tap.Name).Append(' ');
                AppendPoint(line, at);
                Emit(frame - 1, 2);
            }
            held.Clear();
            heldPartlyWritten = false;
        }
        tapped = null;
    }

    private void EmitDrag(long upFrame, Vector2 liftedAt)
    {
        EmitHeld();
        EmitHoldsThrough(upFrame);
        line.Clear().Append(ScriptVerbs.Finger.Name).Append(" up ");
        AppendPoint(line, liftedAt);
        Emit(upFrame, 1, Time.Time);
    }

    /// <summary>The frames the finger has been held down so far, as the finger lines that hold it so, the pan keys between them.</summary>
    private void EmitHeld()
    {
        int i = 0;
        while (i < held.Count)
        {
            EmitHoldsThrough(heldFrom + i);
            int run = 1;
            while (i + run < held.Count && held[i + run].At == held[i].At && run < ScriptLimits.MaxFrames
                && (holds.Count == 0 || holds[0].Frame > heldFrom + i + run))
            {
                run++;
            }
            var (at, time) = held[i];
            line.Clear().Append(ScriptVerbs.Finger.Name).Append(" down ");
            AppendPoint(line, at);
            if (run > 1)
            {
                line.Append(' ').AppendInvariant(run);
            }
            Emit(heldFrom + i, run, time);
            i += run;
        }
    }

    /// <summary>
    /// Writes the action in <see cref="line"/>, to run before frame <paramref name="frame"/>, after the frames
    /// that lead up to it; the game time goes beside it.
    /// </summary>
    private void Emit(long frame, int framesTaken, double? at = null)
    {
        WriteFramesUpTo(frame);
        cursor = Math.Max(cursor, frame) + framesTaken;
        if (line.Length < ActionWidth)
        {
            line.Append(' ', ActionWidth - line.Length);
        }
        line.Append(" # ").AppendInvariant(at ?? Time.Time, "0.00").Append(" s");
        Write(line);
    }

    /// <summary>Writes the frames lines that bring a replay from where the script has got to up to frame <paramref name="frame"/>.</summary>
    private void WriteFramesUpTo(long frame)
    {
        for (long gap = frame - cursor; gap > 0; gap -= ScriptLimits.MaxFrames)
        {
            Write(FramesLine(gap));
        }
    }

    /// <summary>One frames line of at most the frames a line may hold, of a gap of <paramref name="gap"/>.</summary>
    private StringBuilder FramesLine(long gap) =>
        gapLine.Clear().Append(ScriptVerbs.Frames.Name).Append(' ').AppendInvariant(Math.Min(gap, ScriptLimits.MaxFrames));

    /// <summary>The script of the session through the frame just played: played back, it ends where the session is now.</summary>
    public string TextThroughThisFrame()
    {
        var whole = new StringBuilder(sessionPath is null ? text.ToString() : ReadBack(sessionPath));
        for (long gap = Time.FrameCount + 1 - cursor; gap > 0; gap -= ScriptLimits.MaxFrames)
        {
            whole.Append(FramesLine(gap)).Append('\n');
        }
        return whole.ToString();
    }

    /// <summary>Whether actions are heard that the next frame's update will write.</summary>
    public bool HoldsBack => clicks.Count > 0 || keys.Count > 0 || wheels.Count > 0;

    /// <summary>Where the script stands after the frame just played, for a replay to stop there.</summary>
    /// <remarks>
    /// A finger held on the battlefield there is written as far as it has come, frame by frame, and the rest of its
    /// hold follows when it is lifted: a replay up to the mark then holds it as the session did, and the camera a
    /// drag moved stands where it stood.
    /// </remarks>
    public RecordingMark Mark()
    {
        if (held.Count > 0 && !World.Input.PressTakenByUi)
        {
            EmitHeld();
            held.Clear();
            heldFrom = Time.FrameCount + 1;
            heldPartlyWritten = true;
        }
        return new(written, cursor, Time.FrameCount, actions);
    }

    /// <summary>Whether nothing has been played or heard since the mark: a replay up to it would end where the game is now.</summary>
    public bool StillAt(RecordingMark mark) =>
        mark.Frame == Time.FrameCount && mark.Actions == actions && held.Count == 0 && holds.Count == 0;

    /// <summary>The script up to the mark: played back, it ends where the session was then; null once the text kept in memory was cut short.</summary>
    public string? TextUpTo(RecordingMark mark)
    {
        var whole = sessionPath is null ? text.ToString() : ReadBack(sessionPath);
        if (whole.Length < mark.Written)
        {
            return null;
        }
        var upTo = new StringBuilder(whole, 0, (int)mark.Written, (int)mark.Written + 64);
        for (long gap = mark.Frame + 1 - mark.Cursor; gap > 0; gap -= ScriptLimits.MaxFrames)
        {
            upTo.Append(FramesLine(gap)).Append('\n');
        }
        return upTo.ToString();
    }

    /// <summary>
    /// Goes on with the session of the recorder whose world this replayed one replaces: its file and its
    /// output, the script cut back to the mark this world stands at, then the lines that brought it here.
    /// The output, which cannot be cut back, gets those lines alone, which play the same game from where it stands.
    /// </summary>
    public void TakeOver(ReplayRecorder replaced, RecordingMark mark, IReadOnlyList<string> lines, string outputLine)
    {
        var upTo = replaced.TextUpTo(mark) ?? throw new InvalidOperationException("the recording does not reach the mark");
        clicks.Clear();
        keys.Clear();
        wheels.Clear();
        sessionPath = replaced.sessionPath;
        text.Clear();
        written = upTo.Length;
        try
        {
            if (sessionPath is not null)
            {
                File.WriteAllText(sessionPath, upTo);
            }
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            sessionPath = null;
        }
        if (sessionPath is null)
        {
            text.Append(upTo);
        }
        cursor = Time.FrameCount + 1;
        // Counted as the replaced recorder counted, so the marks taken in its session hold in this one.
        actions = mark.Actions;
        output = null;
        foreach (var kept in lines)
        {
            Write(kept);
        }
        output = replaced.output;
        // The replaced recorder's world is given up: it must not write on in the session it handed over.
        replaced.sessionPath = null;
        replaced.output = null;
        if (output is not null)
        {
            output.Write(outputLine + "\n");
            output.Flush();
        }
    }

    /// <summary>A rewind to where the game stands already: kept as a line, and no action, so more of them may follow.</summary>
    public void KeepRewind(string rewindLine) => clicks.Add((rewindLine, KeptLine));

    /// <summary>Ends the written script where the session ended, with the clicks of its last moment that no frame followed.</summary>
    public void Finish()
    {
        EmitClicks(Time.FrameCount + 1);
        WriteFramesUpTo(Time.FrameCount + 1);
        cursor = Math.Max(cursor, Time.FrameCount + 1);
    }

    private void WriteHeader()
    {
        var screen = World.Screen;
        Write("# A Gearhold session, recorded from its start. Play it again in an empty data folder with");
        Write($"#   --seed {World.Options.Seed.ToString(CultureInfo.InvariantCulture)} --size {screen.Width.ToString(CultureInfo.InvariantCulture)}x{screen.Height.ToString(CultureInfo.InvariantCulture)}"
            + (adverts ? string.Empty : " --no-ads") + " --data-dir EMPTY-FOLDER --script THIS-FILE");
        Write(ReplaySummary.MadeByLine());
        Write("# The saved game the session started from:");
        foreach (var (key, value) in World.Preferences.Snapshot())
        {
            Write(PreferenceLine(key, value));
        }
    }

    /// <summary>
    /// The pref line that stores a value as the saved game holds it: exact, and with its type named where the
    /// store holds it in the other section than the game reads the key from (a difficulty among the
    /// integers). A key no script line can hold (past the length a line takes, or with a quote or a line
    /// break in it) is left out, said in a comment.
    /// </summary>
    public static string PreferenceLine(string key, object value)
    {
        if (key.Length is 0 or > ScriptLimits.MaxKeyLength || key.Any(c => c == '"' || char.IsControl(c)))
        {
            return $"# A key of {key.Length} characters is left out: a script line cannot hold it.";
        }
        bool isFloat = value is float;
        var text = value is float f ? FloatText(f) : Convert.ToString(value, CultureInfo.InvariantCulture);
        return $"{ScriptVerbs.Pref.Name} {Name(key)} {text}" + (SavedKeys.IsFloat(key) is { } read && read != isFloat ? (isFloat ? " float" : " int") : string.Empty);
    }

    /// <summary>The float that reads back exactly, always with a point so the script takes it for a float.</summary>
    private static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('.', StringComparison.Ordinal))
        {
            return text;
        }
        int exponent = text.IndexOf('E', StringComparison.Ordinal);
        return exponent < 0 ? text + ".0" : text[..exponent] + ".0" + text[exponent..];
    }

    private void Write(string whole) => Write(line.Clear().Append(whole));

    /// <summary>Writes one line; in memory, and to an output, without making a string of it.</summary>
    private void Write(StringBuilder written)
    {
        this.written += written.Length + 1;
        if (sessionPath is not null)
        {
            try
            {
                File.AppendAllText(sessionPath, written.ToString() + "\n");
            }
            catch (Exception e) when (FileErrors.Is(e))
            {
                // The disk refused: the rest of the session is kept in memory after what the file holds.
                text.Append(ReadBack(sessionPath));
                sessionPath = null;
                text.Append(written).Append('\n');
            }
        }
        else if (text.Length < ScriptLimits.MaxScriptBytes)
        {
            text.Append(written).Append('\n');
        }
        if (output is not null)
        {
            output.Write(written);
            output.Write('\n');
            output.Flush();
        }
    }

    private static string ReadBack(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            return string.Empty;
        }
    }

    /// <summary>Exact: the script reads back the very floats the finger was at.</summary>
    private static void AppendPoint(StringBuilder into, Vector2 at) =>
        into.AppendInvariant(at.X, "R").Append(' ').AppendInvariant(at.Y, "R");

    private static void AppendName(StringBuilder into, string name)
    {
        if (NeedsQuotes(name))
        {
            into.Append('"').Append(name).Append('"');
        }
        else
        {
            into.Append(name);
        }
    }

    private static string Name(string name) => NeedsQuotes(name) ? "\"" + name + "\"" : name;

    private static bool NeedsQuotes(string name)
    {
        foreach (char c in name)
        {
            if (char.IsWhiteSpace(c) || c == '#')
            {
                return true;
            }
        }
        return false;
    }
}
