using Gearhold.Desktop.Toolkit;
namespace Gearhold.Tests.Window;

public sealed class TextLayoutTests
{
    /// <summary>Every character half the font size wide.</summary>
    private static float Measure(string text, float size) => text.Length * size * 0.5f;

    [Theory]
    [InlineData("Gold 120", 200f, new[] { "Gold 120" })]
    [InlineData("Build a rifle tower here", 70f, new[] { "Build a", "rifle", "tower", "here" })]
    [InlineData("Unbreakablewordhere ok", 50f, new[] { "Unbreakablewordhere", "ok" })]
    [InlineData("Wave 3\nof 10", 500f, new[] { "Wave 3", "of 10" })]
    public void Lines_break_at_line_ends_and_at_spaces_where_they_run_past_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 20f, width, Measure);
        var lines = layout.Lines.Select(l => System.Text.Encoding.UTF8.GetString(l.Utf8).TrimEnd('\0')).ToArray();
        Assert.Equal(expected, lines);
        Assert.All(layout.Lines, l => Assert.Equal(0, l.Utf8[^1]));
    }

    [Fact]
    public void A_layout_is_kept_until_its_text_size_or_width_changes()
    {
        var layout = new TextLayout();
        var text = "12";
        layout.Build(text, 20f, 100f, Measure);
        Assert.True(layout.Fits(text, 20f, 100f));
        Assert.False(layout.Fits("13", 20f, 100f));
        Assert.False(layout.Fits(text, 24f, 100f));
        Assert.False(layout.Fits(text, 20f, 90f));
    }
}
