/*
 * Covers what the saved game holds after New Game, Continue and a difficulty choice. Each test
 * runs GameDriver on a temporary data folder of its own, and a second launch is played by
 * disposing one driver and opening another on the same folder. Both drivers share one process and
 * the game keeps part of its state in static fields, so the tests also check that nothing is
 * loaded before Continue is pressed. Names and Prefs turn parts of the JSON dump into plain
 * collections for comparison.
 */
using System.Text.Json.Nodes;
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>The saved game across New Game, Continue, the difficulty choice and a second launch.</summary>
public sealed class SavedGameTests : IDisposable
{
    // The keys stand as a table, several to a line, so the whole saved game reads at a glance.
#pragma warning disable IDE0055
    private static readonly Dictionary<string, double> FreshGame = new()
    {
        ["difficulty"] = 1.0, ["numScene"] = 1, ["numberGear"] = 0, ["levelCastle"] = 1,
        ["flash"] = 1, ["fog"] = 1, ["frozen"] = 1, ["point"] = 1,
        ["Stage1"] = 0, ["Stage2"] = 0, ["Stage3"] = 0, ["Stage4"] = 0, ["Stage5"] = 0,
        ["Stage6"] = 0, ["Stage7"] = 0, ["Stage8"] = 0, ["Stage9"] = 0, ["Stage10"] = 0,
    };
#pragma warning restore IDE0055

    /// <summary>
    /// Not created here: the game makes it, which gives the first-launch test a start without any
    /// save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_first_launch_offers_only_New_Game_which_writes_every_key()
    {
        using var driver = new GameDriver(dataDirectory: folder);
        var before = driver.Run("wait 1\ndump\npress NewGameButton\nwait 0.1\ndump");

        Assert.DoesNotContain("buttonContinue", Names(before[0]["visible"]));
        Assert.Contains("NewGameButton", Names(before[0]["visible"]));
        // Merely showing the title screen may not write a key, or the next launch would find a
        // save that nobody started.
        Assert.Empty(before[0]["prefs"]!.AsObject());
        // Compares the whole dictionary, so an extra key fails just as a missing one does.
        Assert.Equal(FreshGame, Prefs(before[1]));
        Assert.Equal(1, (int)before[1]["progress"]!);
        Assert.Equal(1.0, (double)before[1]["difficulty"]!);
        Assert.Equal(1, (int)before[1]["castleLevel"]!);
        Assert.Equal("Normal", driver.Component<UiDropdown>("dropDiificult").Caption);
        Assert.DoesNotContain("panelMenu", Names(before[1]["visible"]));
        Assert.Contains("dropDiificult", Names(before[1]["visible"]));
    }

    [Fact]
    public void New_Game_and_Continue_wait_for_the_map_first_refresh_so_an_early_press_keeps_the_old_save()
    {
        using (var first = new GameDriver(dataDirectory: folder))
        {
            // Written straight into the preferences; disposing this driver ends the first launch
            // before the next one opens the folder.
            first.World.Preferences.SetInt("numScene", 7);
            first.World.Preferences.SetInt("Stage2", 3);
        }
        using var driver = new GameDriver(dataDirectory: folder);
        // 0.48 s lies just before the moment the buttons wake up, and the 0.04 s added below
        // brings the time to 0.52 s, just after it. A plain press is used there because it is
        // meant to succeed.
        var early = driver.Run("wait 0.48\ntry-press NewGameButton\ntry-press buttonContinue\ndump")[0];
        var late = driver.Run("wait 0.04\npress NewGameButton\ndump")[0];

        Assert.Equal(7, (int)early["prefs"]!["numScene"]!);
        // The save holds 7, but progress stays 0 until a button loads it.
        Assert.Equal(0, (int)early["progress"]!);
        Assert.False((bool)early["interactable"]!["NewGameButton"]!);
        Assert.False((bool)early["interactable"]!["buttonContinue"]!);
        Assert.Equal(1, (int)late["prefs"]!["numScene"]!);
        // New Game replaced the old save: Stage2 went from 3 to 0.
        Assert.Equal(0, (int)late["prefs"]!["Stage2"]!);
    }

    [Fact]
    public void Continue_without_a_saved_game_behaves_like_New_Game()
    {
        using var driver = new GameDriver(dataDirectory: folder);
        driver.Wait(1f);
        // Called directly because the button is not offered when there is no saved game.
        driver.Game.Behaviour<MenuScript>().ContinueButton();

        Assert.Equal(FreshGame, Prefs(driver.Dump()));
    }

    [Fact]
    public void A_second_launch_offers_Continue_and_restores_the_saved_game()
    {
        using (var first = new GameDriver(dataDirectory: folder))
        {
            first.Run("wait 1\npress NewGameButton\nselect dropDiificult 2");
            // The save methods take their values from these static fields, so each field is set
            // before its method is called.
            UpgradeTower.levelCastle = 3;
            first.Game.Behaviour<SaveGame>().SaveLevelCastle();
            UpgradeTower.numGear = 7;
            first.Game.Behaviour<SaveGame>().SaveNumberGear();
            MainScenario.progressGame = 4;
            first.Game.Behaviour<SaveGame>().SaveProgress();
            first.World.Preferences.SetInt("frozen", 2);
        }

        using var second = new GameDriver(dataDirectory: folder);
        var dumps = second.Run("wait 1\ndump\npress buttonContinue\nwait 0.1\ndump");

        Assert.Contains("buttonContinue", Names(dumps[0]["visible"]));
        // The first game left progress at 4 in this same process; 0 here shows that the second
        // launch starts afresh and that Continue does the loading.
        Assert.Equal(0, (int)dumps[0]["progress"]!);
        var restored = dumps[1];
        Assert.Equal(2.0, (double)restored["difficulty"]!);
        Assert.Equal(4, (int)restored["progress"]!);
        Assert.Equal(3, (int)restored["castleLevel"]!);
        Assert.Equal(7, (int)restored["gears"]!);
        // The comparison is by text, so the order of the keys counts as well as the values.
        Assert.Equal(new JsonObject { ["fog"] = 1, ["flash"] = 1, ["frozen"] = 2, ["point"] = 1 }.ToJsonString(), restored["boosters"]!.ToJsonString());
        Assert.Equal("Hard", second.Component<UiDropdown>("dropDiificult").Caption);
        Assert.True(second.Component<UiButton>("Level4").Interactable);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 1.7 becomes 1 and shows Normal, where rounding would
    /// give 2 and Hard.
    /// </summary>
    [Theory]
    [InlineData(0f, "Easy", 0.0)]
    [InlineData(2f, "Hard", 2.0)]
    [InlineData(1.7f, "Normal", 1.0)]
    public void Continue_shows_the_stored_difficulty_by_its_whole_part(float stored, string caption, double difficulty)
    {
        using var driver = new GameDriver(dataDirectory: folder);
        // A stored numScene is what makes the menu offer Continue.
        driver.World.Preferences.SetInt("numScene", 1);
        driver.World.Preferences.SetFloat("difficulty", stored);
        var dump = driver.Run("wait 1\npress buttonContinue\ndump")[0];

        Assert.Equal(caption, driver.Component<UiDropdown>("dropDiificult").Caption);
        Assert.Equal(difficulty, (double)dump["difficulty"]!, 4);
    }

    [Fact]
    public void Choosing_a_difficulty_on_the_map_is_stored_at_once_as_a_float()
    {
        using var driver = new GameDriver(dataDirectory: folder);
        driver.Run("wait 1\npress NewGameButton\nselect dropDiificult 2");

        Assert.Equal(2f, MenuScript.difficulty);
        Assert.Equal(2f, driver.World.Preferences.GetFloat("difficulty"));
        // A second store opened on the folder while the game still runs reads the disk, so the
        // value was written at the choice and not at exit.
        Assert.Equal(2f, PreferencesStore.Open(folder).GetFloat("difficulty"));
    }

    [Fact]
    public void A_save_missing_a_key_loads_zero_for_it()
    {
        using var driver = new GameDriver(dataDirectory: folder);
        // Only this key is stored. The castle and fog levels then load as 0, not as the 1 that New
        // Game would write.
        driver.World.Preferences.SetInt("numScene", 2);
        var dump = driver.Run("wait 1\npress buttonContinue\ndump")[0];

        Assert.Equal(2, (int)dump["progress"]!);
        Assert.Equal(0, (int)dump["castleLevel"]!);
        Assert.Equal(0, (int)dump["boosters"]!["fog"]!);
    }

    public void Dispose()
    {
        // Deleting a missing folder would throw, and a test that failed early may not have made
        // one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Also used by other test classes to read the visible list of a dump; a null node throws.
    /// </summary>
    internal static List<string> Names(JsonNode? array) => array!.AsArray().Select(n => (string)n!).ToList();

    /// <summary>
    /// Reads each value from its JSON text, so whole numbers and floats alike become doubles and 1
    /// equals 1.0; a text value would fail to parse.
    /// </summary>
    private static Dictionary<string, double> Prefs(JsonObject dump) =>
        dump["prefs"]!.AsObject().ToDictionary(p => p.Key, p => double.Parse(p.Value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture));
}
