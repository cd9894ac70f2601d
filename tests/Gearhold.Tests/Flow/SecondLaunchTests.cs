/*
 * Runs the game executable twice on one data folder, so whatever the second run knows must have
 * come from disk. The checks are expect lines inside the scripts, and the tests themselves look
 * only at the exit code. Write puts the scripts beside the data folder in a temporary directory
 * that Dispose removes.
 */
namespace Gearhold.Tests.Flow;

/// <summary>The saved game outlives the process: the real executable run twice on one data folder.</summary>
public sealed class SecondLaunchTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-exe", Guid.NewGuid().ToString("N"));

    public SecondLaunchTests()
    {
        // Needed before the scripts can be written, since writing a file does not create its
        // folder.
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void The_next_launch_offers_Continue_and_restores_what_the_first_saved()
    {
        // Only the path is built; the first run has to create the folder itself.
        var data = Path.Combine(folder, "data");
        var first = Write("first.txt", "wait 1\npress NewGameButton\nwait 0.1\nselect dropDiificult 2\n");
        var second = Write("second.txt", string.Join('\n',
            "wait 1",
            "expect interactable.buttonContinue == true",
            "expect progress == 0",
            "press buttonContinue",
            "wait 0.1",
            "expect difficulty == 2",
            "expect progress == 1",
            "expect castleLevel == 1",
            "expect gears == 0",
            "expect boosters.point == 1",
            "expect interactable.Level1 == true",
            "expect prefs.Stage10 == 0",
            ""));

        // The order matters: the second script presses Continue, which needs the save left by the
        // first.
        foreach (var script in new[] { first, second })
        {
            var result = GameProcess.Run("--headless", "--seed", "1", "--data-dir", data, "--script", script);
            // Describe supplies the details of the run when the exit code is not 0.
            Assert.True(result.ExitCode == 0, result.Describe());
        }
    }

    [Fact]
    public void Booster_levels_bought_in_one_launch_come_back_in_the_next_with_the_base_damages_at_25()
    {
        var data = Path.Combine(folder, "data");
        // The pref lines come before the first wait and build a save with 10 gears and boosters at
        // level 1. The two upgrades raise flash and point to level 2 and their damage from 25 to
        // 26.
        var first = Write("first.txt", string.Join('\n',
            "pref numScene 1",
            "pref difficulty 1",
            "pref levelCastle 1",
            "pref numberGear 10",
            "pref fog 1",
            "pref flash 1",
            "pref frozen 1",
            "pref point 1",
            "wait 1",
            "press buttonContinue",
            "wait 0.6",
            "press ButtonClose",
            "wait 0.6",
            "press UpgradeBoosters.PressButtonFlash",
            "wait 0.5",
            "press buttonUpDemage",
            "press UpgradeBoosters.PressButtonPoint",
            "wait 0.5",
            "press buttonUpLife",
            "expect boosterDamage.flash == 26",
            "expect boosterDamage.point == 26",
            ""));
        // The levels come back as 2 and the gears as 0, all 10 having been spent, but the damage
        // is 25 again: the level is saved, while the raised damage lasts only for the run.
        var second = Write("second.txt", string.Join('\n',
            "wait 1",
            "press buttonContinue",
            "wait 0.1",
            "expect boosters.flash == 2",
            "expect boosters.point == 2",
            "expect boosters.fog == 1",
            "expect gears == 0",
            "expect boosterDamage.flash == 25",
            "expect boosterDamage.point == 25",
            ""));
        var firstRun = GameProcess.Run("--headless", "--seed", "1", "--data-dir", data, "--script", first);
        // Checked before the second launch, so a failed purchase is reported as such and not as a
        // failed restore.
        Assert.True(firstRun.ExitCode == 0, firstRun.Describe());
        var secondRun = GameProcess.Run("--headless", "--seed", "1", "--data-dir", data, "--script", second);
        Assert.True(secondRun.ExitCode == 0, secondRun.Describe());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returns the full path, ready to pass to the script option; a file of the same name is
    /// overwritten.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
