/*
 * Ties each script verb to the number of words it takes, a check for reading time and an action
 * for playing time. The parser finds a verb through Named, compares the word count with its
 * limits, then calls Check and adds the returned seconds to the script's total. Many checks call
 * an argument reader only for the exception it throws and drop the value, since the Play action is
 * handed the same command and passes it to the ScenarioRunner. Static fields are initialised from
 * top to bottom, so the verbs must stand above All, and All above ByName.
 */
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Every verb a scenario script knows, in the order an unknown one lists them: what the parser, the read-time
/// checks, the runner and the recorder of sessions all read.
/// </summary>
public static class ScriptVerbs
{
    private const float OneFrame = GameClock.FixedDelta;

    /// <summary>
    /// For lines counted as taking no game time; they leave the script's total as it was.
    /// </summary>
    private const float Instant = 0f;

    public static readonly ScriptVerb Press = new("press", 1, 1, _ => Instant, (r, c) => r.Press(c, mustWork: true));

    public static readonly ScriptVerb TryPress = new("try-press", 1, 1, _ => Instant, (r, c) => r.Press(c, mustWork: false));

    public static readonly ScriptVerb Select = new("select", 2, 2, c =>
    {
        // Only the range matters here: a negative index is refused while the script is read, and
        // the value is dropped.
        c.Count(1, 0, int.MaxValue);
        return Instant;
    }, (r, c) => r.Select(c));

    public static readonly ScriptVerb Tap = new("tap", 2, 2, PixelCheck, (r, c) => r.Tap(c));

    public static readonly ScriptVerb Touch = new("touch", 3, 3, c =>
    {
        c.Number(0);
        c.Number(1);
        c.Number(2);
        // The total has to be an upper bound, so a touch is counted at the most frames it can
        // take.
        return PlayerHands.MostFramesPerTouch * OneFrame;
    }, (r, c) => r.Touch(c));

    public static readonly ScriptVerb TouchTag = new("touch-tag", 2, 2, c =>
    {
        // A misspelt tag fails here with the list of known ones, before anything is played.
        if (!Tags.All.Contains(c.Arg(0)))
        {
            throw new ScriptException(c.Line, $"no object is ever tagged '{InputText.Shorten(c.Arg(0))}' (tags: {string.Join(", ", Tags.All)})");
        }
        c.Count(1, 0, int.MaxValue);
        return PlayerHands.MostFramesPerTouch * OneFrame;
    }, (r, c) => r.TouchTag(c));

    public static readonly ScriptVerb Drag = new("drag", 5, 5, c =>
    {
        c.Number(0);
        c.Number(1);
        c.Number(2);
        c.Number(3);
        return c.Seconds(4, ScriptLimits.MaxDragSeconds);
    }, (r, c) => r.Drag(c));

    public static readonly ScriptVerb Finger = new("finger", 3, 4, c =>
    {
        ScriptChecks.FingerDown(c);
        c.Number(1);
        c.Number(2);
        // The optional fourth word is a number of frames, 1 if left out: 'finger down 100 200 30'
        // counts as 30 frames, 'finger up 100 200' as one.
        return (c.Args.Count > 3 ? c.Count(3, 1, ScriptLimits.MaxFrames) : 1) * OneFrame;
    }, (r, c) => r.Finger(c));

    public static readonly ScriptVerb Hover = new("hover", 2, 2, PixelCheck, (r, c) => r.Hover(c));

    public static readonly ScriptVerb HoverOver = new("hover-over", 1, 1, _ => OneFrame, (r, c) => r.HoverOver(c));

    public static readonly ScriptVerb Key = new("key", 1, 1, KeyCheck, (r, c) => r.Key(c));

    public static readonly ScriptVerb KeyDown = new("key-down", 1, 1, KeyCheck, (r, c) => r.HoldKey(c, down: true));

    public static readonly ScriptVerb KeyUp = new("key-up", 1, 1, KeyCheck, (r, c) => r.HoldKey(c, down: false));

    public static readonly ScriptVerb KeyHold = new("key-hold", 2, 2, c =>
    {
        c.KeyName(0);
        return c.Seconds(1, ScriptLimits.MaxWaitSeconds);
    }, (r, c) => r.KeyHold(c));

    public static readonly ScriptVerb Wait = new("wait", 1, 1, c => c.Seconds(0, ScriptLimits.MaxWaitSeconds), (r, c) => r.Wait(c));

    public static readonly ScriptVerb WaitUntil = new("wait-until", 4, 4, c =>
    {
        ScriptChecks.Comparison(c);
        // Counted in full, since the check cannot know how soon the comparison will hold.
        return c.Seconds(3, ScriptLimits.MaxWaitSeconds);
    }, (r, c) => r.WaitUntil(c));

    public static readonly ScriptVerb Frames = new("frames", 1, 1, c => c.Count(0, 0, ScriptLimits.MaxFrames) * OneFrame, (r, c) => r.Frames(c));

    public static readonly ScriptVerb Dump = new("dump", 0, 0, _ => Instant, (r, _) => r.Dump());

    /// <summary>
    /// The word count alone does not rule out an empty name, because the parser keeps "" as a word,
    /// so the length is tested too.
    /// </summary>
    public static readonly ScriptVerb Screenshot = new("screenshot", 1, 1,
        c => c.Arg(0).Length > 0 ? OneFrame : throw new ScriptException(c.Line, "'screenshot' needs a file name"),
        (r, c) => r.Screenshot(c));

    public static readonly ScriptVerb Expect = new("expect", 3, 3, c =>
    {
        ScriptChecks.Comparison(c);
        return Instant;
    }, (r, c) => r.Expect(c));

    public static readonly ScriptVerb Quit = new("quit", 0, 0, _ => Instant, (r, _) => r.QuitScript());

    public static readonly ScriptVerb Pref = new("pref", 2, 3, c =>
    {
        // This one call covers the key's length, the type word, the number and the key's saved
        // range, as PreferenceValue goes through PreferenceKey and IsFloatPreference.
        ScriptChecks.PreferenceValue(c);
        return Instant;
    }, (r, c) => r.StorePreference(c));

    public static readonly ScriptVerb Gold = new("gold", 1, 1, c =>
    {
        c.Count(0, 0, ScriptLimits.MaxGold);
        return OneFrame;
    }, (r, c) => r.SetGold(c));

    public static readonly ScriptVerb AdvertDelay = new("advert-delay", 1, 1, c =>
    {
        // The delay is held to the longest wait but not added to the script's time.
        c.Seconds(0, ScriptLimits.MaxWaitSeconds);
        return Instant;
    }, (r, c) => r.SetAdvertDelay(c));

    public static readonly ScriptVerb Sound = new("sound", 1, 2, c =>
    {
        ScriptChecks.Sound(c);
        return Instant;
    }, (r, c) => r.Sound(c));

    public static readonly ScriptVerb Zoom = new("zoom", 1, 1, c =>
    {
        ScriptChecks.Zoom(c);
        return OneFrame;
    }, (r, c) => r.Zoom(c));

    public static readonly ScriptVerb Wheel = new("wheel", 3, 3, c =>
    {
        c.Number(0);
        c.Number(1);
        ScriptChecks.Notches(c);
        return OneFrame;
    }, (r, c) => r.Wheel(c));

    public static readonly ScriptVerb Rewind = new("rewind", 1, 1, _ => Instant, (r, c) => r.RewindTo(c));

    public static readonly ScriptVerb ReplayJump = new("replay-jump", 1, 1, c =>
    {
        // Bounded by the length of the longest script, though the seconds named here do not count
        // towards the total.
        c.Seconds(0, (float)ScriptLimits.MaxScriptSeconds);
        return Instant;
    }, (r, c) => r.JumpInReplay(c));

    /// <summary>Every verb; the order is the one the error for an unknown verb lists them in.</summary>
    public static readonly IReadOnlyList<ScriptVerb> All = new[]
    {
        Press, TryPress, Select, Tap, Touch, TouchTag, Drag, Finger, Hover, HoverOver, Key, KeyDown, KeyUp, KeyHold,
        Wait, WaitUntil, Frames, Dump, Screenshot, Expect, Quit, Pref, Gold, AdvertDelay, Sound, Zoom, Wheel, Rewind,
        ReplayJump,
    };

    /// <summary>
    /// A name used twice makes ToDictionary throw, which stops the whole class from initialising. A
    /// verb left out of All is missing here too, and the parser would call it unknown.
    /// </summary>
    private static readonly Dictionary<string, ScriptVerb> ByName = All.ToDictionary(v => v.Name, StringComparer.Ordinal);

    /// <summary>
    /// Matches case exactly, so 'Press' does not find 'press'. An unknown name gives null, which
    /// the parser turns into its error.
    /// </summary>
    public static ScriptVerb? Named(string name) => ByName.GetValueOrDefault(name);

    /// <summary>A line at a pixel: it takes the frame it is played in and the next.</summary>
    private static float PixelCheck(ScriptCommand c)
    {
        c.Number(0);
        c.Number(1);
        return OneFrame * 2;
    }

    /// <summary>
    /// Shared by 'key', 'key-down' and 'key-up': KeyName is called for its error on a bad name, and
    /// the line counts as one frame.
    /// </summary>
    private static float KeyCheck(ScriptCommand c)
    {
        c.KeyName(0);
        return OneFrame;
    }
}
