using System.Text.Json.Nodes;

namespace Gearhold.Tests.Replays;

/// <summary>
/// A level played to its end and saved with "Save replay", once for the tests that watch it: the replay's
/// script and the dump the session ended with.
/// </summary>
public sealed class SavedReplay
{
    public const ulong Seed = 3;

    /// <summary>Level 1 at three times the speed with a rifle on its first spot, lost, and its replay saved.</summary>
    public const string Session = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 1\n"
        + "touch-tag Empty 0\npress buttonRifle\nkey Tab\nkey Tab\ndrag 700 300 600 420 0.4\n"
        + "wait-until visible contains finPanel 900\npress buttonSaveReplay\nframes 1\ndump\n";

    public SavedReplay()
    {
        using var played = new GameDriver(seed: Seed);
        End = played.Run(Session)[0];
        Script = File.ReadAllText(Path.Combine(played.DataDirectory, "replays", "level1-1.txt"));
    }

    public string Script { get; }

    public JsonObject End { get; }

    /// <summary>A game on the level map whose data folder holds these replays, under these names.</summary>
    public static GameDriver OnTheMap(params (string Name, string Script)[] replays)
    {
        var driver = new GameDriver(seed: Seed);
        var folder = Path.Combine(driver.DataDirectory, "replays");
        Directory.CreateDirectory(folder);
        foreach (var (name, script) in replays)
        {
            File.WriteAllText(Path.Combine(folder, name), script);
        }
        driver.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\n");
        return driver;
    }

    /// <summary>A game's dump but for what only the session that was played shows: its clips heard and the line that its replay was saved.</summary>
    public static string GameOnly(JsonNode dump)
    {
        var copy = (JsonObject)dump.DeepClone();
        copy.Remove("sounds");
        ((JsonObject)copy["texts"]!).Remove("replayText");
        return copy.ToJsonString();
    }
}
