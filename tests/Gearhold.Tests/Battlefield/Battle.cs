using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

/// <summary>Starts levels and reaches into the battlefield of a driven game.</summary>
public static class Battle
{
    public static void StartLevel(GameDriver game, int level)
    {
        game.Wait(1f);
        // The castle's guns, loaded 2 s after the start, would shoot the enemies these tests follow to the castle.
        game.World.Find("Castle")!.RequireComponent<Castle>().CancelCall(nameof(Castle.DelayData));
        RayCastCanvas.currentScene = level;
        Script<Scenario>(game).StartLife();
        game.Component<WaveCreate>(SceneContent.ScriptObjectName).StartWave();
    }

    public static T Script<T>(GameDriver game)
        where T : class => game.Component<T>(SceneContent.ScriptObjectName);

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
