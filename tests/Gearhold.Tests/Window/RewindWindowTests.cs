namespace Gearhold.Tests.Window;

/// <summary>
/// The rewind in a real window: the panel over the exit panel, the card while the level is replayed, and the
/// rewound level drawn and played on, its dumps those of the same script headless.
/// </summary>
public sealed class RewindWindowTests : IClassFixture<TestDisplay>
{
    private readonly TestDisplay display;

    public RewindWindowTests(TestDisplay display) => this.display = display;

    [Fact]
    public void The_window_shows_the_rewind_panel_the_card_and_the_rewound_level_with_the_dumps_of_a_headless_run()
    {
        var played = WindowScenario.Play(display, "window-rewind.txt");
        Assert.Equal(played.Headless, played.Windowed);
        var lines = played.Windowed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines[1], lines[2]);
        played.AssertPictures("rewind-panel.png", "rewind-card.png", "rewind-after.png");
        played.RemoveCaptures();
    }
}
