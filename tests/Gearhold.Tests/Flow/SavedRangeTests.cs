/*
 * Checks the limits on saved numbers from three sides: a save file with an out-of-range value
 * gives way to its backup, a game started at the upper limits plays through in a separate process,
 * and the upgrade methods leave values at the limit alone. The tests keep their files under one
 * randomly named temporary folder, which Dispose deletes. xUnit builds a new instance of the class
 * for each case, so no case sees the save of another.
 */
using Gearhold.Platform;
using Gearhold.Tests.Boosters;

namespace Gearhold.Tests.Flow;

/// <summary>
/// Every level and count in the save has a range the game plays: a value past it is a damaged save whose
/// good backup is continued, the largest values play a level as fast as any, and no panel sells past them.
/// </summary>
public sealed class SavedRangeTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "gearhold-ranges", Guid.NewGuid().ToString("N"));

    private string DataFolder => Path.Combine(root, "data");

    [Theory]
    [InlineData("\"ints\": {\"numScene\": 3, \"levelCastle\": 2147483647}")]
    [InlineData("\"ints\": {\"numScene\": 3, \"levelCastle\": -2147483648}")]
    [InlineData("\"ints\": {\"numScene\": 3, \"flash\": 1001}")]
    [InlineData("\"ints\": {\"numScene\": 3, \"numberGear\": -1}")]
    [InlineData("\"ints\": {\"numScene\": 11}")]
    [InlineData("\"ints\": {\"numScene\": 3, \"Stage2\": -2147483648}")]
    [InlineData("\"ints\": {\"numScene\": 3}, \"floats\": {\"difficulty\": 2.5}")]
    public void A_saved_value_the_game_cannot_play_makes_the_save_damaged_and_the_good_backup_is_continued(string sections)
    {
        // The backup must hold both values once these two writes are done, because the next step
        // overwrites only the main file and the asserts expect 2 and 7 back.
        var earlier = PreferencesStore.Open(DataFolder, null, SavedKeys.RangeOf);
        earlier.SetInt("numScene", 2);
        earlier.SetInt("levelCastle", 7);
        // Written around the store, so its range check is not met until the game loads the file.
        // The rows carry a numScene other than the backup's 2, so the progress assert shows which
        // of the two files was continued.
        File.WriteAllText(Path.Combine(DataFolder, PreferencesStore.FileName), "{" + sections + "}");

        using var driver = new GameDriver(dataDirectory: DataFolder);
        var dump = driver.Run("wait 1\npress buttonContinue\nwait 0.1\ndump")[0];

        Assert.Equal(7, (int)dump["castleLevel"]!);
        Assert.Equal(2, (int)dump["progress"]!);
        Assert.Equal(PreferencesStore.RestoredHeadline, (string)dump["texts"]!["saveNoticeText"]!);
        // Assert.Single demands exactly one console line and hands it on to be searched.
        Assert.Contains("outside", Assert.Single(driver.Console), StringComparison.Ordinal);
    }

    [Fact]
    public void The_largest_values_a_save_may_hold_play_a_level_with_every_booster_and_the_aircraft()
    {
        // File.WriteAllText does not create folders, and here the script is written before
        // anything else has made this one.
        Directory.CreateDirectory(root);
        var script = Path.Combine(root, "largest.txt");
        // The pref lines come before the press on buttonContinue, so the values are in place when
        // the game is continued. The empty last entry ends the script with a line break.
        File.WriteAllText(script, string.Join('\n',
            $"pref levelCastle {SavedKeys.MostLevel}",
            $"pref fog {SavedKeys.MostLevel}",
            $"pref flash {SavedKeys.MostLevel}",
            $"pref frozen {SavedKeys.MostLevel}",
            $"pref point {SavedKeys.MostLevel}",
            $"pref numberGear {SavedKeys.MostGears}",
            "pref numScene 10",
            "pref difficulty 2",
            "wait 1",
            "press buttonContinue",
            "wait 0.6",
            "press ButtonClose",
            "wait 0.6",
            "press Level10",
            "wait 45",
            "press boosterFog\ntouch 10 0 10",
            "press boosterFlash\ntouch 10 0 10",
            "press boosterFrozen\ntouch 10 0 10",
            "press boosterPoint\ntouch 10 0 10",
            "touch-tag Fly 0\ntouch 0 0 -60",
            "wait 60",
            "touch-tag Castle 0",
            "wait 0.5",
            $"expect castleLevel == {SavedKeys.MostLevel}",
            "expect lives == 5",
            "expect interactable.buttonUp == false",
            "dump",
            ""));

        // The bound is the test's only clock: at these values a hang (the physics grid walking a range of a
        // thousand units cell by cell, once a level of two thousand million) fails it instead of stalling the suite.
        var run = GameProcess.Run(null, TimeSpan.FromMinutes(3), "--headless", "--seed", "4", "--data-dir", DataFolder, "--script", script);

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains($"\"gears\":{SavedKeys.MostGears}", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void No_panel_sells_a_level_past_the_largest_and_nothing_is_taken_for_it()
    {
        using var game = new GameDriver(seed: 9, dataDirectory: DataFolder);
        Field.Lay(game, castleLevel: SavedKeys.MostLevel, boosterLevel: SavedKeys.MostLevel, gears: SavedKeys.MostGears);

        game.Run("touch-tag Castle 0\nwait 0.5\nexpect interactable.buttonUp == false");
        // Called directly, past the disabled button, so the method itself has to refuse the
        // upgrade and leave the gears alone.
        game.Game.Behaviour<GrayPanel>().ButtonUpLevel();
        game.Game.Behaviour<GrayPanel>().OffPanelMessage();
        var shop = game.Game.Behaviour<UpgradeBoosters>();
        shop.PressButtonFlash();
        game.Run("wait 0.5\nexpect interactable.buttonUpDemage == false");
        shop.UpDemage();

        Assert.Equal(SavedKeys.MostLevel, UpgradeTower.levelCastle);
        Assert.Equal(SavedKeys.MostLevel, Booster.currentFlash);
        Assert.Equal(SavedKeys.MostGears, UpgradeTower.numGear);
        // A second store reads the value from disk, so the saved level is checked as well as the
        // static one.
        Assert.Equal(SavedKeys.MostLevel, PreferencesStore.Open(DataFolder, null, SavedKeys.RangeOf).GetInt("flash"));
    }

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing. A GameDriver given a data folder
        // does not own it and leaves it behind, so the removal falls to this method.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
