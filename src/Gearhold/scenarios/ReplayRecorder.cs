using System.Globalization;
using System.Numerics;
using System.Text;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Writes the session as it is played as a scenario script: the saved game the session started from, then
/// every click, chosen option, key, held pan key, tap and drag at the frame it came, so that the script with the same
/// seed plays the same game again, headless or in a window. Gaps are counted in frames, which a frozen
/// or paused game counts too, with the game time noted beside each action.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    /// <summary>A click that saves the replay is no part of it.</summary>
    public const string SaveButtonName = "buttonSaveReplay";

    /// <summary>The file the session goes to as it is played, so memory stays flat however long it lasts; null keeps it in memory.</summary>
    public const string SessionFile = "session.txt";

    private readonly StringBuilder text = new();
    private string? sessionPath;
    private readonly List<string> clicks = new();
    private readonly List<string> keys = new();
    private readonly List<(Vector2 At, double Time)> held = new();
    private readonly List<(long Frame, string Line, double Time)> holds = new();
    private TextWriter? output;
    private long cursor = 1;
    private long heldFrom;
    private bool dragged;
    private Vector2? tapped;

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
            if (button.SceneObject.Name != SaveButtonName)
            {
                clicks.Add("press " + Name(button.SceneObject.Name));
            }
        };
        World.Ui.OptionChosen += (dropdown, index) => clicks.Add($"select {Name(dropdown.SceneObject.Name)} {index.ToString(CultureInfo.InvariantCulture)}");
        World.Input.KeyPressed += key => keys.Add("key " + key);
        World.Input.KeyHeld += (key, down) =>
        {
            if (KeyShortcuts.IsPanKey(key))
            {
                holds.Add((Time.FrameCount, (down ? "key-down " : "key-up ") + key, Time.Time));
            }
        };
        World.Input.Tapped += at => tapped = at;
        World.Input.Dragged += _ => dragged = true;
        sessionPath = OpenSessionFile();
        WriteHeader();
    }

    /// <summary>The last session's script in the data folder's replays, started afresh; null when there is no folder or it refuses.</summary>
    private string? OpenSessionFile()
    {
        if (World.Options.DataDirectory is not { } folder)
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

    public override void FrameUpdate()
    {
        long frame = Time.FrameCount;
        FollowFinger(frame);
        if (held.Count == 0)
        {
            EmitHoldsThrough(frame);
        }
        foreach (var click in clicks)
        {
            Emit(frame, click, 0);
        }
        clicks.Clear();
        foreach (var key in keys)
        {
            Emit(frame, key, 1);
        }
        keys.Clear();
    }

    /// <summary>Pan keys that went down or came up up to a frame: each line runs before its frame and takes none.</summary>
    private void EmitHoldsThrough(long frame)
    {
        int count = 0;
        while (count < holds.Count && holds[count].Frame <= frame)
        {
            var (at, line, time) = holds[count++];
            Emit(at, line, 0, time);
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
            if (held.Count == 0)
            {
                heldFrom = frame;
                dragged = false;
            }
            held.Add((input.Position, Time.Time));
        }
        else if (held.Count > 0)
        {
            if (dragged || (tapped is not null && holds.Count > 0))
            {
                EmitDrag(frame, input.Position);
            }
            else if (tapped is { } at)
            {
                Emit(frame - 1, $"tap {Number(at.X)} {Number(at.Y)}", 2);
            }
            held.Clear();
        }
        tapped = null;
    }

    private void EmitDrag(long upFrame, Vector2 liftedAt)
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
            Emit(heldFrom + i, $"finger down {Number(at.X)} {Number(at.Y)}" + (run > 1 ? " " + run.ToString(CultureInfo.InvariantCulture) : string.Empty), run, time);
            i += run;
        }
        EmitHoldsThrough(upFrame);
        Emit(upFrame, $"finger up {Number(liftedAt.X)} {Number(liftedAt.Y)}", 1, Time.Time);
    }

    /// <summary>Writes an action to run before frame <paramref name="frame"/>, after the frames that lead up to it.</summary>
    private void Emit(long frame, string line, int framesTaken, double? at = null)
    {
        foreach (var gap in FramesUpTo(frame))
        {
            Write(gap);
        }
        cursor = Math.Max(cursor, frame) + framesTaken;
        Write(line.PadRight(40) + " # " + (at ?? Time.Time).ToString("0.00", CultureInfo.InvariantCulture) + " s");
    }

    /// <summary>The frames lines that bring a replay from where the script has got to up to frame <paramref name="frame"/>.</summary>
    private IEnumerable<string> FramesUpTo(long frame)
    {
        for (long gap = frame - cursor; gap > 0; gap -= ScriptLimits.MaxFrames)
        {
            yield return "frames " + Math.Min(gap, ScriptLimits.MaxFrames).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The script of the session through the frame just played: played back, it ends where the session is now.</summary>
    public string TextThroughThisFrame()
    {
        var whole = new StringBuilder(sessionPath is null ? text.ToString() : ReadBack(sessionPath));
        foreach (var gap in FramesUpTo(Time.FrameCount + 1))
        {
            whole.Append(gap).Append('\n');
        }
        return whole.ToString();
    }

    /// <summary>Ends the written script where the session ended.</summary>
    public void Finish()
    {
        foreach (var gap in FramesUpTo(Time.FrameCount + 1).ToList())
        {
            Write(gap);
        }
        cursor = Math.Max(cursor, Time.FrameCount + 1);
    }

    private void WriteHeader()
    {
        var screen = World.Screen;
        Write("# A Gearhold session, recorded from its start. Play it again in an empty data folder with");
        Write($"#   --seed {World.Options.Seed.ToString(CultureInfo.InvariantCulture)} --size {screen.Width.ToString(CultureInfo.InvariantCulture)}x{screen.Height.ToString(CultureInfo.InvariantCulture)}"
            + (adverts ? string.Empty : " --no-ads") + " --data-dir EMPTY-FOLDER --script THIS-FILE");
        Write("# The saved game the session started from:");
        foreach (var (key, value) in World.Preferences.Snapshot())
        {
            Write($"pref {Name(key)} " + (value is float f ? f.ToString("0.0########", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture)));
        }
    }

    private void Write(string line)
    {
        if (sessionPath is not null)
        {
            try
            {
                File.AppendAllText(sessionPath, line + "\n");
            }
            catch (Exception e) when (FileErrors.Is(e))
            {
                // The disk refused: the rest of the session is kept in memory after what the file holds.
                text.Append(ReadBack(sessionPath));
                sessionPath = null;
                text.Append(line).Append('\n');
            }
        }
        else if (text.Length < ScriptLimits.MaxScriptBytes)
        {
            text.Append(line).Append('\n');
        }
        if (output is not null)
        {
            output.Write(line + "\n");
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

    /// <summary>Exact: the script reads back the very float the finger was at.</summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Name(string name) => name.Any(c => char.IsWhiteSpace(c) || c == '#') ? "\"" + name + "\"" : name;
}
