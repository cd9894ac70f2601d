using Gearhold.Balance;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Balance;

/// <summary>The plain players build what their habits say, through the build menu, on a real level.</summary>
public sealed class PlainStrategyTests
{
    /// <summary>Level 3's spots by where they stand: nearest the road first -9.6, 52.5, -49.7; nearest where the road comes in first -49.7, -9.6, 52.5.</summary>
    [Theory]
    [InlineData(BalanceStrategy.GreedyName, 2500, "Rocket@-9.6 Rocket@52.5 Gun@-49.7")]
    [InlineData(BalanceStrategy.NewcomerName, 2500, "Gun@-49.7 Gun@-9.6 Gun@52.5")]
    [InlineData(BalanceStrategy.RiflesName, 2500, "Gun@-9.6 Gun@52.5 Gun@-49.7")]
    [InlineData(BalanceStrategy.SplashName, 2500, "Rocket@-9.6 Rocket@52.5 Gun@-49.7")]
    [InlineData(BalanceStrategy.SplashName, 1900, "Rocket@-9.6 Cannon@52.5")]
    public void Each_plain_player_builds_its_own_towers_in_its_own_order(string strategy, int gold, string built)
    {
        using var game = LevelThree(gold, out var session);

        Play(game, BalanceStrategy.Create(strategy), session, seconds: 8, _ => { });

        Assert.Equal(built, string.Join(' ', session.Towers().Select(t => $"{t.SceneObject.Tag}@{MathF.Round(t.Transform.Position.X, 1)}")));
    }

    [Theory]
    [InlineData(BalanceStrategy.NewcomerName)]
    [InlineData(BalanceStrategy.RiflesName)]
    [InlineData(BalanceStrategy.SplashName)]
    public void A_plain_player_upgrades_nothing_while_a_spot_stands_empty_then_upgrades_once_all_are_built(string strategy)
    {
        // A rifle tower and its first upgrade: for a while the gold to upgrade is there but not a second
        // rifle's; then the gold for the two other rifles comes, and the upgrade's is left over.
        using var game = LevelThree(350 + 120, out var session);
        bool paid = false;
        bool upgraded = false;

        Play(game, BalanceStrategy.Create(strategy), session, seconds: 40, waited =>
        {
            bool anyUpgraded = session.Towers().Any(t => t.levelTower > 0);
            Assert.False(anyUpgraded && session.EmptySpots().Count > 0, $"a tower was upgraded with {session.EmptySpots().Count} spots empty");
            upgraded |= anyUpgraded;
            if (!paid && waited >= 20 * 50)
            {
                game.Run($"gold {session.Gold + (2 * 350)}");
                paid = true;
            }
        });

        Assert.True(upgraded, $"nothing was upgraded; {session.EmptySpots().Count} spots left empty with {session.Gold} gold");
    }

    private static GameDriver LevelThree(int gold, out LevelSession session)
    {
        var game = new GameDriver(seed: 5);
        game.Run($"pref numScene 3\npref difficulty 0\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.5\npress Level3\nwait 0.1\ngold {gold}");
        session = new LevelSession(game.Game, new PlayerHands(game.World), 3);
        return game;
    }

    /// <summary>Plays the strategy for a bounded stretch of game time, or until the level ends, looking after every wait.</summary>
    private static void Play(GameDriver game, BalanceStrategy strategy, LevelSession session, int seconds, Action<int> look)
    {
        var endPanel = game.Game.Behaviour<GrayPanel>();
        using var plays = strategy.PlayLevel(session).GetEnumerator();
        for (int waited = 0; waited < seconds * 50 && !endPanel.finPanel.ActiveSelf && plays.MoveNext(); waited += plays.Current)
        {
            game.Frames(plays.Current);
            look(waited);
        }
    }
}
