/*
 * Stores preferences through 'pref' lines or a new game, then checks the type they are held as,
 * int or float, besides their number. SavedKeys.IsFloat has to agree with what the game itself
 * saves.
 */
namespace Gearhold.Tests.Scenarios;

/// <summary>A script's 'pref' line leaves a saved game as the game itself would have written it.</summary>
public sealed class SavedKeyTests
{
    /// <summary>
    /// The values are boxed, so an int 2 does not equal a float 2. The "2" given for difficulty
    /// must become 2f, while for someKey it stays an int and only "2.5" makes a float.
    /// </summary>
    [Theory]
    [InlineData("difficulty", "2", 2f)]
    [InlineData("difficulty", "0.0", 0f)]
    [InlineData("numScene", "4", 4)]
    [InlineData("Stage3", "2", 2)]
    [InlineData("settingsUiScale", "1", 1f)]
    [InlineData("settingsMasterVolume", "1", 1f)]
    [InlineData("settingsColourSafe", "1", 1)]
    [InlineData("someKey", "2", 2)]
    [InlineData("someKey", "2.5", 2.5f)]
    public void A_key_the_game_reads_is_stored_with_its_type_and_any_other_key_by_how_its_number_is_written(string key, string value, object stored)
    {
        using var game = new GameDriver();
        game.Run($"pref {key} {value}");

        Assert.Equal(stored, game.World.Preferences.Snapshot()[key]);
    }

    [Fact]
    public void A_saved_hard_difficulty_written_by_a_script_is_played_as_hard()
    {
        using var game = new GameDriver();
        game.Run("pref numScene 2\npref difficulty 2\nwait 1\npress buttonContinue\nwait 0.5\npress Level2\nwait 5");

        Assert.Equal(2f, MenuScript.difficulty);
        Assert.All(Battlefield.Battle.Enemies(game), e => Assert.Equal(e.levelEnemy switch { 1 => 12f, 2 => 14f, 3 => 10f, 4 => 9f, _ => 8f }, e.speedMove));
        // Assert.All accepts an empty list, so this line proves that there were enemies to check.
        Assert.NotEmpty(Battlefield.Battle.Enemies(game));
    }

    [Fact]
    public void Every_key_a_new_game_saves_is_known_with_the_type_it_is_saved_as()
    {
        using var game = new GameDriver();
        game.Run("wait 1\npress NewGameButton\nwait 0.5");

        var saved = game.World.Preferences.Snapshot();
        // Shows that the new game has written its saves, so the check below has keys to look at.
        Assert.Contains("Stage10", saved.Keys);
        Assert.All(saved, pair => Assert.Equal(pair.Value is float, SavedKeys.IsFloat(pair.Key)));
    }
}
