using System.Globalization;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// Brings a level back to the start of one of its waves by playing the session's recording, from the session's
/// start to that moment, in a new world beside the live one; the new world then takes the live one's place,
/// with the live one's save, recording and rewind count. Nothing of the game is copied across by hand: the
/// replay is the state. A rewind that cannot be made leaves the live game as it was, shared values included.
/// </summary>
public static class Rewinder
{
    /// <summary>The game that stands in the live one's place after rewinding to wave <paramref name="wave"/>; the reason when it cannot be made.</summary>
    public static (Game Game, string? Refusal) Rewind(Game live, int wave)
    {
        var rewind = live.Behaviour<LevelRewind>();
        var recorder = live.Behaviour<ReplayRecorder>();
        var line = ScriptVerbs.Rewind.Name + " " + wave.ToString(CultureInfo.InvariantCulture);
        if (!live.Behaviour<GameSpeed>().InLevel || rewind.LevelEnded)
        {
            return (live, "Rewinding is only offered while a level is played.");
        }
        if (!rewind.Starts.Any(s => s.Wave == wave))
        {
            return (live, $"Wave {wave} has not begun in this level.");
        }
        var start = rewind.Starts.Last(s => s.Wave == wave);
        if (start.Bought != GameFigures.Bought())
        {
            // The save keeps what was bought, and a rewind never changes the save: the game would stand apart from it.
            return (live, $"Something was bought with gears since wave {wave} began: a rewind cannot take it back.");
        }
        if (recorder.StillAt(start.Mark))
        {
            // The level stands at that very moment: a replay would come back to where it is.
            rewind.Used++;
            recorder.KeepRewind(line);
            return (live, null);
        }
        if (recorder.TextUpTo(start.Mark) is not { } script)
        {
            return (live, $"The recording of this session does not reach wave {wave}.");
        }
        var shared = SharedValues.Capture();
        try
        {
            var replay = Replay(live, script, start);
            var replayed = replay.Behaviour<LevelRewind>();
            int lines = Math.Max(1, rewind.Used + 1 - replayed.Used);
            replay.World.AdoptPreferences(live.World);
            ReplayFiles.Adopt(replay.World, live.World);
            replay.World.Audio.TakeLog();
            replay.Behaviour<ReplayRecorder>().TakeOver(recorder, start.Mark, Enumerable.Repeat(line, lines).ToList(), line);
            replayed.TakeStarts(rewind, wave);
            return (replay, null);
        }
        catch (Exception e) when (e is ScriptException or InvalidOperationException)
        {
            SharedValues.Restore(shared);
            return (live, $"Wave {wave} cannot be brought back: {e.Message}.");
        }
    }

    /// <summary>A new world made as the live one was, played headless through the script up to the wave's start, and checked to stand there.</summary>
    private static Game Replay(Game live, string script, WaveStart start)
    {
        var runner = ReplayedGame.Start(live.Options, live.World.Screen.Width, live.World.Screen.Height, script);
        runner.RunHeadless(checked((int)start.Mark.Frame) + 2);
        var replay = runner.Game;
        var reached = replay.Behaviour<LevelRewind>().Starts;
        if (replay.World.Clock.FrameCount != start.Mark.Frame || reached.Count == 0 || reached[^1].Wave != start.Wave
            || reached[^1].Mark.Frame != start.Mark.Frame || reached[^1].Figures != start.Figures)
        {
            throw new InvalidOperationException("the replay of the recording went another way");
        }
        return replay;
    }
}
