using System.Globalization;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Input;

/// <summary>
/// Panels opened and closed in awkward orders: the dimming stays exactly while a panel stands on it, and a tap,
/// a drag or a key reaches only what is in front. The taps land on a widget's middle, as a finger would.
/// </summary>
public class PanelSequenceTests
{
    private const string HelpOpen = "wait 1\npress NewGameButton\nwait 1\n";
    private const string InLevelOne = HelpOpen + "press ButtonClose\nwait 0.7\npress Level1\nwait 1\n";

    /// <summary>Each button of the level map with the panel its tap opens ("Map" gone: the level started).</summary>
    public static TheoryData<float, string, string> MapButtons => new()
    {
        { 0.1f, "Level1", GameSpeedContent.SpeedButtonName },
        { 0.45f, HelpPanelContent.MapButtonName, HelpPanelContent.PanelName },
        { 0.3f, SettingsContent.MapButtonName, SettingsContent.PanelName },
        { 0.2f, "UpgradeBoosters.PressButtonFog", "panelUpgradeBooster" },
    };

    [Theory]
    [MemberData(nameof(MapButtons))]
    public void Escape_while_the_help_shrinks_then_Return_leaves_the_map_taking_taps(float shrinking, string button, string opens)
    {
        using var game = new GameDriver();
        game.Run(HelpOpen + $"press ButtonClose\nwait {Seconds(shrinking)}\nkey Escape\nwait 1\npress ReturnGame\nwait 1");

        Assert.DoesNotContain("grayPanel", Visible(game));
        // Exit and Return again must not bring the dimming back either.
        game.Run("press ButtonExit\nwait 1\npress ReturnGame\nwait 0.5");
        Assert.DoesNotContain("grayPanel", Visible(game));
        Tap(game, button);
        Assert.Contains(opens, Visible(game));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.55f)]
    public void Return_from_an_exit_panel_opened_just_before_a_loss_keeps_the_end_panel_dimmed(float before)
    {
        float lostAt;
        // No advert card over the end panel: the tap on its button is the point.
        using (var first = new GameDriver(adverts: false))
        {
            first.Run(InLevelOne);
            lostAt = TimeUntil(first, () => first.Game.Behaviour<GrayPanel>().finPanel.ActiveSelf, seconds: 300f);
        }
        using var game = new GameDriver(adverts: false);
        game.Run(InLevelOne);
        game.Wait(lostAt - before - (float)game.World.Clock.Time);
        game.Run("press ButtonExit\nwait 1\npress ReturnGame\nwait 0.5");

        Assert.Contains("finPanel", Visible(game));
        Assert.Contains("grayPanel", Visible(game));
        var camera = game.World.MainCamera!.Transform.Position;
        game.Run("drag 20 20 300 200 0.5\ndrag 1260 700 900 500 0.5");
        Assert.Equal(camera, game.World.MainCamera!.Transform.Position);
        Tap(game, "RestartScenario");
        Assert.Contains("Map", Visible(game));
    }

    /// <summary>Keys with what each would change if it got through.</summary>
    public static TheoryData<string, Func<GameDriver, object>> LevelKeys => new()
    {
        { "key F1", game => game.Game.Behaviour<Booster>().premFog },
        { "key Q", _ => FlyObject.statusFly },
        { "key Tab", game => game.World.Clock.Speed },
        { "key Space", game => game.Game.Behaviour<GameSpeed>().paused },
        { "key-hold Right 0.5", game => game.World.MainCamera!.Transform.Position },
    };

    [Theory]
    [MemberData(nameof(LevelKeys))]
    public void No_key_acts_through_the_city_hall_panel_and_each_works_once_it_is_closed(string key, Func<GameDriver, object> changes)
    {
        using var game = new GameDriver();
        game.Run(InLevelOne + "wait-until boosterBar.fog.state == ready 180\ntouch-tag Castle 0\nwait 1");
        var before = changes(game);

        game.Run(key + "\nframes 2");

        Assert.Equal(before, changes(game));
        game.Run("press OffPanelMessage\nframes 1\n" + key + "\nframes 2");
        Assert.NotEqual(before, changes(game));
    }

    [Fact]
    public void A_tower_touched_with_the_build_menu_open_closes_it_greyed_and_its_keys_build_nothing()
    {
        using var game = new GameDriver();
        game.Run(InLevelOne + "touch-tag Empty 1\npress buttonRifle\nwait 1.1\ntouch-tag Empty 0\nwait 0.5\ntouch-tag Gun 0\nframes 2");

        var interactable = game.Dump()["interactable"]!.AsObject();
        foreach (var build in new[] { "buttonRifle", "buttonCannon", "buttonRocket", "buttonBarrack" })
        {
            Assert.False((bool?)interactable[build] ?? false, build);
        }
        game.Run("key 1\nwait 1.1");
        Assert.DoesNotContain("imageNew", Visible(game));
        Assert.Contains("imageUpgrade", Visible(game));
        Assert.Single(game.World.FindAllWithTag("Gun"));
        // The spot is still there to build on, and its menu opens lit again.
        game.Run("touch-tag Empty 0\nwait 0.5");
        Assert.True((bool?)game.Dump()["interactable"]!["buttonRifle"]);
        game.Run("press buttonRifle");
        Assert.Equal(2, game.World.FindAllWithTag("Gun").Count);
    }

    /// <summary>Drags and taps over the margins the map leaves, and over the title screen.</summary>
    [Theory]
    [InlineData(HelpOpen + "press ButtonClose\nwait 1", "drag 10 10 70 700 1")]
    [InlineData(HelpOpen + "press ButtonClose\nwait 1", "drag 1270 30 1210 690 1")]
    [InlineData(HelpOpen + "press ButtonClose\nwait 1", "drag 60 710 1220 650 1")]
    [InlineData("wait 1", "drag 100 100 1100 600 1")]
    public void Nothing_under_the_map_or_the_title_screen_moves_with_a_drag(string to, string drag)
    {
        using var game = new GameDriver();
        game.Run(to);
        var camera = game.World.MainCamera!.Transform.Position;

        game.Run(drag + "\ntap 30 360\ntap 640 700\nframes 2");

        Assert.Equal(camera, game.World.MainCamera!.Transform.Position);
        Assert.DoesNotContain("MesagePanel", Visible(game));
    }

    private static void Tap(GameDriver game, string name)
    {
        var widget = game.Component<Widget>(name);
        var (min, size) = widget.CanvasRect;
        var at = widget.Canvas!.CanvasToScreen(min + (size * 0.5f));
        game.Run($"tap {Seconds(at.X)} {Seconds(at.Y)}\nwait 0.5");
    }

    private static float TimeUntil(GameDriver game, Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds / GameClock.FixedDelta && !done(); frame++)
        {
            game.World.RunFrame();
        }
        Assert.True(done(), $"not within {seconds} s");
        return (float)game.World.Clock.Time;
    }

    private static string Seconds(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static List<string> Visible(GameDriver game) =>
        game.Dump()["visible"]!.AsArray().Select(n => (string)n!).ToList();
}
