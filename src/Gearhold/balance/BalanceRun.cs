using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Balance;

/// <summary>
/// Plays one balance job headless through the real scene, as a player would from the main menu: a fresh
/// world per job, so the game's shared values start from their reset like a new process.
/// </summary>
public static class BalanceRun
{
    /// <summary>A level that has not ended after this much game time is a fault of the game, not a result.</summary>
    public const double LevelTimeLimitSeconds = 30 * 60;

    /// <summary>How often a campaign plays a lost level again, as a player must to go on, before it gives up.</summary>
    public const int CampaignAttempts = 5;

    private const int SecondFrames = 50;

    public static List<LevelResult> Play(BalanceJob job)
    {
        var strategy = BalanceStrategy.Create(job.Strategy);
        // Nobody looks at a balance run: the game skips what only shows.
        var game = Game.Create(new GameOptions { Seed = job.Seed, Adverts = false, Drawn = false });
        var world = game.World;
        var hands = new PlayerHands(world);
        int first = strategy.PlaysCampaign ? 1 : job.FirstLevel;
        if (strategy.PlaysCampaign)
        {
            Frames(world, SecondFrames);
            Require(hands.Press(MainMenuContent.NewGameName), "New Game");
            Frames(world, 5);
            Require(hands.Choose(MainMenuContent.DifficultyName, job.Difficulty), "the difficulty");
        }
        else
        {
            SavedGameAt(world.Preferences, first, job.Difficulty, job.CityHall);
            Frames(world, SecondFrames);
            Require(hands.Press(MainMenuContent.ContinueName), "Continue");
        }
        Frames(world, SecondFrames);
        // The help panel opens by itself over the map; a player closes it before choosing a level.
        Require(hands.Press(HelpPanelContent.CloseName), "the help panel's close button");
        Frames(world, SecondFrames);

        // A campaign reports each level's first attempt and plays a lost level again until it is won; one
        // that gives up reports the levels it never reached as lost.
        var results = new List<LevelResult>();
        bool stuck = false;
        for (int level = first; level <= job.LastLevel; level++)
        {
            var result = stuck ? new LevelResult(level, job.Difficulty, false, 0, 0, 0, 0, UpgradeTower.levelCastle) : PlayLevel(game, hands, strategy, level, job.Difficulty);
            for (int attempt = 1; strategy.PlaysCampaign && !stuck && !result.Won && attempt < CampaignAttempts; attempt++)
            {
                if (PlayLevel(game, hands, strategy, level, job.Difficulty).Won)
                {
                    break;
                }
                stuck = attempt == CampaignAttempts - 1;
            }
            if (level >= job.FirstLevel)
            {
                results.Add(result);
            }
        }
        return results;
    }

    /// <summary>The saved game of an earlier session that has unlocked <paramref name="level"/> and nothing more, its city hall at <paramref name="cityHall"/>.</summary>
    private static void SavedGameAt(PreferencesStore store, int level, int difficulty, int cityHall)
    {
        store.SetFloat(SavedKeys.Difficulty, difficulty);
        store.SetInt(SavedKeys.Progress, level);
        store.SetInt(SavedKeys.Gears, 0);
        store.SetInt(SavedKeys.CastleLevel, cityHall);
        foreach (var booster in new[] { SavedKeys.Fog, SavedKeys.Flash, SavedKeys.Frozen, SavedKeys.Point })
        {
            store.SetInt(booster, 1);
        }
    }

    /// <summary>Plays <paramref name="level"/> from the map to its end panel and back to the map (the soak plays levels this way too).</summary>
    public static LevelResult PlayLevel(Game game, PlayerHands hands, BalanceStrategy strategy, int level, int difficulty)
    {
        var world = game.World;
        var endPanel = game.Behaviour<GrayPanel>();
        var session = new LevelSession(game, hands, level);
        foreach (int frames in strategy.OnMap(session))
        {
            Frames(world, frames);
        }
        Require(hands.Press("Level" + level), $"the button of level {level}");
        double start = world.Clock.Time;
        // Told apart by when they were made: a destroyed enemy's objects may later serve as a new one. An
        // enemy is made after every one before it, so those made after the newest seen are the new ones.
        int released = 0;
        long newestSeen = -1;
        var enemies = new List<SceneObject>();
        using var plays = strategy.PlayLevel(session).GetEnumerator();
        int wait = 0;
        // Game time stands still while a panel freezes the game, so frames are counted too: a level that
        // stays frozen ends the run with a message instead of hanging it.
        long framesLeft = (long)(LevelTimeLimitSeconds / GameClock.FixedDelta) * 2;
        while (!endPanel.finPanel.ActiveSelf)
        {
            if (wait <= 0)
            {
                wait = plays.MoveNext() ? Math.Max(1, plays.Current) : int.MaxValue;
            }
            world.RunFrame();
            wait--;
            world.FindAllWithTag(Tags.Enemy, enemies);
            for (int i = enemies.Count - 1; i >= 0 && enemies[i].CreationIndex > newestSeen; i--)
            {
                released++;
            }
            if (enemies.Count > 0)
            {
                newestSeen = Math.Max(newestSeen, enemies[^1].CreationIndex);
            }
            if (world.Clock.Time - start > LevelTimeLimitSeconds || --framesLeft < 0)
            {
                throw new InvalidOperationException($"level {level} had not ended after {LevelTimeLimitSeconds / 60} minutes of game time");
            }
        }
        var result = new LevelResult(
            level,
            difficulty,
            endPanel.victoryText.Text == GrayPanel.VictoryTitle,
            game.Behaviour<Scenario>().currentLife,
            MainScenario.currentSum,
            (world.Clock.Time - start) / 60.0,
            released,
            UpgradeTower.levelCastle);

        // Back to the map once the gears have been counted out, as a player taps on.
        Frames(world, 4 * SecondFrames);
        Require(hands.Press("RestartScenario"), "the end panel's button");
        Frames(world, SecondFrames);
        return result;
    }

    private static void Frames(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.RunFrame();
        }
    }

    private static void Require(bool pressed, string what)
    {
        if (!pressed)
        {
            throw new InvalidOperationException($"the balance player found no way to press {what}");
        }
    }
}
