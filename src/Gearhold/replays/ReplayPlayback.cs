using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// A saved replay played again beside the live game, in a world of its own: it moves on a number of frames
/// at a time and jumps to any frame by playing the recording again headless up to there (from its start when
/// the frame lies behind), as a rewind does. The game's shared values belong to the live game between calls:
/// the replay's own are put in place only while it plays, so the live game never sees them.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly GameOptions made;
    private readonly ReplaySummary summary;
    private readonly string script;
    private ScenarioRunner runner;
    private readonly SharedState shared;

    private ReplayPlayback(GameOptions made, ReplaySummary summary, string script, int length)
    {
        this.made = made;
        this.summary = summary;
        this.script = script;
        Length = length;
        runner = ReplayedGame.Start(made, summary.Width, summary.Height, script);
        shared = SharedValues.Capture();
    }

    public ReplaySummary Summary => summary;

    /// <summary>The frames of the replay played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>The frames the whole replay takes.</summary>
    public int Length { get; }

    /// <summary>The replayed game as it stands at <see cref="Frame"/> (after a rewind in the recording, the world that took the first one's place).</summary>
    public Game Game => runner.Game;

    public bool AtEnd => Frame >= Length;

    /// <summary>
    /// The replay, ready at its start, once it has been played through headless: that gives its length and,
    /// for a replay that names the figures of its end, shows whether this build plays it the same. The reason
    /// when it cannot be played here; the live game's shared values stand as they were either way.
    /// </summary>
    public static (ReplayPlayback? Playback, string? Refusal) Open(ReplaySummary summary, string script, GameOptions live)
    {
        var made = new GameOptions
        {
            Seed = summary.Seed,
            DataDirectory = live.DataDirectory,
            Adverts = summary.Adverts,
            AdUnitId = live.AdUnitId,
            ContentDirectory = live.ContentDirectory,
            Drawn = live.Drawn,
        };
        var liveShared = SharedValues.Capture();
        try
        {
            var whole = ReplayedGame.Start(made, summary.Width, summary.Height, script);
            int length = ReplayedGame.Advance(whole, int.MaxValue);
            if (summary.EndFigures is { } end && GameFigures.Of(whole.Game.ScriptObject) != end)
            {
                return (null, OtherVersion(summary));
            }
            return (new ReplayPlayback(made, summary, script, length), null);
        }
        catch (Exception e) when (e is ScriptException or InvalidOperationException)
        {
            return (null, summary.Version == BuildVersion.Text ? $"This replay cannot be played: {e.Message}." : OtherVersion(summary));
        }
        finally
        {
            SharedValues.Restore(liveShared);
        }
    }

    private static string OtherVersion(ReplaySummary summary) =>
        $"This replay was made by another version ({(summary.Version is { } v ? "Gearhold " + v : "an earlier build")}) and this one plays it differently.";

    /// <summary>Plays on up to <paramref name="frames"/> frames, stopping at the end.</summary>
    public void Advance(int frames)
    {
        int upTo = Math.Min(Length, Frame + Math.Max(frames, 0));
        shared.Swap();
        try
        {
            Frame += ReplayedGame.Advance(runner, upTo - Frame);
        }
        finally
        {
            shared.Swap();
        }
    }

    /// <summary>Brings the replay to a frame: on from where it stands, or played again from its start when the frame lies behind.</summary>
    public void JumpTo(int frame)
    {
        frame = Math.Clamp(frame, 0, Length);
        InReplay(() =>
        {
            if (frame < Frame)
            {
                runner = ReplayedGame.Start(made, summary.Width, summary.Height, script);
                Frame = 0;
            }
            Frame += ReplayedGame.Advance(runner, frame - Frame);
            // What was heard on the way there was never played aloud.
            runner.Game.World.Audio.TakeLog();
            return 0;
        });
    }

    /// <summary>Runs <paramref name="act"/> with the replay's shared values in place, and puts the live game's back after.</summary>
    public T InReplay<T>(Func<T> act)
    {
        shared.Swap();
        try
        {
            return act();
        }
        finally
        {
            shared.Swap();
        }
    }
}
