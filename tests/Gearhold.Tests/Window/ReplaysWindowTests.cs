using System.Text.Json.Nodes;
using Gearhold.Tests.Replays;

namespace Gearhold.Tests.Window;

/// <summary>
/// The replays in a real window: the list on the level map and the viewer playing at 8× with two jumps and
/// its camera panned and zoomed, ending with the game the recorded session ended with, and the dumps of the
/// same script headless.
/// </summary>
public sealed class ReplaysWindowTests : IClassFixture<TestDisplay>
{
    private readonly TestDisplay display;

    public ReplaysWindowTests(TestDisplay display) => this.display = display;

    [Fact]
    public void The_window_lists_the_replay_and_plays_it_at_8x_with_jumps_to_the_recorded_end()
    {
        var played = WindowScenario.Play(display, "window-replays.txt");
        Assert.Equal(played.Headless, played.Windowed);
        var lines = played.Windowed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        var watched = lines[1]["replay"]!;
        Assert.False((bool)watched["playing"]!);
        Assert.Equal((double)watched["length"]!, (double)watched["time"]!);
        Assert.Equal(SavedReplay.GameOnly(lines[0]), SavedReplay.GameOnly(watched["game"]!));
        played.AssertPictures("replays-list.png", "replays-viewer.png", "replays-viewer-panned.png");
        played.RemoveCaptures();
    }
}
