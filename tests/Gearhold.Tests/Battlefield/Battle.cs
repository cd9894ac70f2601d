using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

/// <summary>Starts levels as a player does and reaches into the battlefield of a driven game.</summary>
public static class Battle
{
    /// <summary>
    /// Continues a saved game that has reached <paramref name="progress"/> and owns <paramref name="gears"/>,
    /// then presses the level's button on the map. Call it before the game's first frame.
    /// </summary>
    public static void StartLevel(GameDriver game, int level, int? progress = null, int gears = 0)
    {
        ContinueToMap(game, progress ?? level, gears);
        game.Press("Level" + level);
    }

    /// <summary>Continues a saved game up to the level map. Call it before the game's first frame.</summary>
    public static void ContinueToMap(GameDriver game, int progress, int gears = 0)
    {
        var saved = game.World.Preferences;
        saved.SetInt("numScene", progress);
        saved.SetFloat("difficulty", 1f);
        saved.SetInt("levelCastle", 1);
        saved.SetInt("numberGear", gears);
        // These battles are watched from the close view their figures were made for.
        saved.SetFloat(CamZoom.ZoomKey, 1f);
        game.Run("wait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 0.1");
        // The castle's guns, loaded 2 s after the start, would shoot the enemies these tests follow to the castle.
        game.World.Find("Castle")!.RequireComponent<Castle>().CancelCall(nameof(Castle.DelayData));
    }

    public static T Script<T>(GameDriver game)
        where T : class => game.Component<T>(SceneNames.ScriptObject);

    /// <summary>A content folder whose every level sends one enemy kind, the one of <paramref name="enemyLevel"/>.</summary>
    public static ContentFolder OneKind(int enemyLevel) =>
        new(ContentFolder.SameForEveryLevel(enemyLevel == 1 ? string.Empty : $"persent_1_Level=0, persent_{enemyLevel}_Level=100"));

    /// <summary>The first enemy of the level, once it has come and had a frame.</summary>
    public static EnemyMove FirstEnemy(GameDriver game)
    {
        WaitUntil(game, () => Enemies(game).Count > 0, 3f);
        game.Frames(1);
        return Enemies(game)[0];
    }

    public static List<EnemyMove> Enemies(GameDriver game) =>
        game.World.FindAllWithTag("Enemy").Select(e => e.RequireComponent<EnemyMove>()).ToList();

    /// <summary>Runs frames until the condition holds, failing after <paramref name="seconds"/> of game time.</summary>
    public static void WaitUntil(GameDriver game, Func<bool> condition, float seconds)
    {
        for (int frames = (int)(seconds / GameClock.FixedDelta); !condition(); frames--)
        {
            Assert.True(frames > 0, $"still waiting after {seconds} s");
            game.Frames(1);
        }
    }
}
