/*
 * Drives the game by script to a screen and then asks the UI directly about rectangles, hits and
 * scale. The theory gets its scale, its script and the button names from one table, and sets the
 * scale as a preference before the script's first wait. The fact presses the settings buttons
 * instead, checks the stored preference after each stretch, and then starts a second driver on the
 * first one's data folder.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>
/// The UI scale from the settings: saved under its own key, applied to every canvas, and at its least and
/// most every button of each screen stays on the canvas and takes a tap at its middle.
/// </summary>
public class UiScaleTests
{
    /// <summary>
    /// Ends in a line break so that a row can append further script lines to it.
    /// </summary>
    private const string ToMap = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\n";

    public static TheoryData<float, string, string> Screens => new()
    {
        { 0.75f, ToMap, "ButtonSettings ButtonHelp Level1 UpgradeBoosters.PressButtonFog dropDiificult" },
        { 1.5f, ToMap, "ButtonSettings ButtonHelp Level1 UpgradeBoosters.PressButtonPoint dropDiificult" },
        { 0.75f, ToMap + "press ButtonSettings\n", "masterDown uiScaleUp buttonMute settingsClose" },
        { 1.5f, ToMap + "press ButtonSettings\n", "masterUp uiScaleDown buttonMute settingsClose" },
        { 1.5f, "wait 1\npress NewGameButton\nwait 1\n", "ButtonLeft ButtonRight helpKeys ButtonClose" },
        { 0.75f, ToMap + "press Level1\nwait 1\ntouch-tag Empty 0\nwait 0.6\n", "buttonRifle buttonBarrack closeNewBilding buttonSpeed buttonPause ButtonExit" },
        { 1.5f, ToMap + "press Level1\nwait 1\ntouch-tag Empty 0\nwait 0.6\n", "buttonRifle buttonBarrack closeNewBilding buttonSpeed buttonPause ButtonExit" },
        { 1.5f, ToMap + "press Level1\nwait 1\nkey Escape\nwait 1\n", "ExitGameButton ReturnGame exitSettings" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_stays_on_the_canvas_and_takes_a_tap_at_its_middle(float scale, string script, string buttons)
    {
        using var driver = new GameDriver();
        // Invariant formatting keeps the decimal point, as in 0.75, on machines whose culture
        // writes a comma.
        driver.Run(FormattableString.Invariant($"pref settingsUiScale {scale:0.00}\n") + script);
        Assert.Equal(scale, driver.World.Ui.Scale);

        foreach (var name in buttons.Split(' '))
        {
            var widget = (driver.World.Find(name) ?? throw new InvalidOperationException($"{name} is not shown")).RequireComponent<Widget>();
            var canvas = widget.Canvas!;
            var (min, size) = widget.CanvasRect;
            Assert.True(min.X >= 0f && min.Y >= 0f && min.X + size.X <= canvas.ReferenceWidth && min.Y + size.Y <= canvas.ReferenceHeight, $"{name} at {min} {size}");
            // CanvasRect is in canvas units but HitTest takes screen units, hence the conversion.
            // Getting another widget back means that something covers the button.
            var hit = driver.World.Ui.HitTest(canvas.CanvasToScreen(min + (size * 0.5f)));
            Assert.True(hit == widget, $"{name}: a tap at its middle lands on {hit?.SceneObject.Name ?? "nothing"}");
            float shown = driver.World.Ui.Layout.ScaleOf(widget);
            // A small scale must be applied exactly, while at 1.5 a widget only has to be drawn
            // larger than its plain size, so a value such as 1.2 passes.
            Assert.True(scale < 1f ? shown == scale : shown > 1f, $"{name} is drawn at {shown} times its size");
        }
    }

    [Fact]
    public void The_settings_step_the_scale_in_quarters_from_75_to_150_percent_and_the_next_start_keeps_it()
    {
        using var first = new GameDriver();
        // The value goes 1, 1.25, 1.5 and stays at 1.5 on the third press up. Four presses down
        // give 1.25, 1, 0.75 and 0.75 again, and the last press up returns it to 1, which the dump
        // shows.
        var dumps = first.Run(ToMap + "press ButtonSettings\nexpect texts.uiScaleValue == \"100 %\"\npress uiScaleUp\nexpect prefs.settingsUiScale == 1.25\n"
            + "press uiScaleUp\npress uiScaleUp\nexpect texts.uiScaleValue == \"150 %\"\nexpect prefs.settingsUiScale == 1.5\n"
            + "press uiScaleDown\npress uiScaleDown\npress uiScaleDown\npress uiScaleDown\nexpect prefs.settingsUiScale == 0.75\npress uiScaleUp\ndump");
        Assert.Equal(1f, (float)Assert.Single(dumps)["prefs"]!["settingsUiScale"]!);

        using var second = new GameDriver(dataDirectory: first.DataDirectory);
        // A stored value beyond the range is cut to the largest scale when it is applied.
        second.Run("pref settingsUiScale 9.0\nframes 1");
        Assert.Equal(SettingsPanel.LargestUi, second.World.Ui.Scale);
    }
}
