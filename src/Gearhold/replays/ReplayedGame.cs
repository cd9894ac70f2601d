using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// A recorded session played again headless in a new world of its own, made as the recorded one was (seed,
/// screen size, adverts), its saved game kept in memory so nothing of it reaches the save: the rewind and
/// the replays viewer both bring a game to a moment so, never by copying its state.
/// </summary>
public static class ReplayedGame
{
    /// <summary>A new world made with <paramref name="made"/>'s options on a screen of that size, and the runner that plays the script in it from its start.</summary>
    public static ScenarioRunner Start(GameOptions made, int width, int height, string script)
    {
        var replay = Game.Create(new GameOptions
        {
            Seed = made.Seed,
            DataDirectory = made.DataDirectory,
            ScreenWidth = width,
            ScreenHeight = height,
            Adverts = made.Adverts,
            AdUnitId = made.AdUnitId,
            ContentDirectory = made.ContentDirectory,
            Drawn = made.Drawn,
            Notice = made.Notice,
            Preferences = PreferencesStore.InMemory(SavedKeys.RangeOf),
            Replayed = true,
        });
        return new ScenarioRunner(replay, ScriptParser.Parse(script), TextWriter.Null);
    }

    /// <summary>Plays up to <paramref name="frames"/> frames of the script (fewer when it ends first) and returns how many it played.</summary>
    public static int Advance(ScenarioRunner runner, int frames)
    {
        int played = 0;
        while (played < frames)
        {
            runner.BeforeFrame();
            var world = runner.Game.World;
            if (runner.Finished || runner.Quit || world.QuitRequested)
            {
                break;
            }
            world.RunFrame();
            played++;
        }
        return played;
    }
}
