/*
 * Checks how TextLayout breaks text into lines, reuses its line buffers and decides whether an
 * earlier layout still holds. Measure stands in for a font: it counts the bytes before the first
 * NUL, so at size 20 each ASCII character is 10 units wide and expected breaks can be worked out
 * by hand.
 */
using Gearhold.Toolkit;
namespace Gearhold.Tests.Window;

public sealed class TextLayoutTests
{
    /// <summary>Every character (of NUL-terminated ASCII) half the font size wide.</summary>
    private static float Measure(ReadOnlySpan<byte> utf8, float size) => utf8.IndexOf((byte)0) * size * 0.5f;

    /// <summary>
    /// At 70 units "Build a" fills the width exactly and stays whole, while "rifle tower" would
    /// need 110 and breaks. A word wider than the limit, 190 against 50, is kept in one piece.
    /// </summary>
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
    public void Laid_out_again_for_a_new_text_the_layout_reuses_its_lines_and_ends_each_at_its_own_text()
    {
        var layout = new TextLayout();
        layout.Build("Gold 12345\nWave 10 of 10", 20f, 500f, Measure);
        layout.Build("Gold 99\nWave 9 of 10", 20f, 500f, Measure);
        // The counter covers this thread only, and is read after two builds so that their
        // allocations stay out of the measure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        layout.Build("Gold 98\nWave 8 of 10", 20f, 500f, Measure);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Reads up to the first NUL, since a reused buffer can be longer than its present text.
        var lines = layout.Lines.Select(l => System.Text.Encoding.UTF8.GetString(l.Utf8, 0, Array.IndexOf(l.Utf8, (byte)0))).ToArray();
        Assert.Equal(new[] { "Gold 98", "Wave 8 of 10" }, lines);
        Assert.Equal(new[] { 70f, 120f }, layout.Lines.Select(l => l.Width));
    }

    /// <summary>A text on the screen of a battle wraps onto a second line and back again, time after time.</summary>
    [Fact]
    public void A_text_that_wraps_onto_a_line_it_lost_lays_out_into_that_line_again()
    {
        var layout = new TextLayout();
        // "Gold 120 of" would take 110 units, so "of 500" goes to a second line.
        layout.Build("Gold 120 of 500", 20f, 100f, Measure);
        layout.Build("Gold 120", 20f, 100f, Measure);
        Assert.Single(layout.Lines);
        long before = GC.GetAllocatedBytesForCurrentThread();
        layout.Build("Gold 130 of 500", 20f, 100f, Measure);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var lines = layout.Lines.Select(l => System.Text.Encoding.UTF8.GetString(l.Utf8, 0, Array.IndexOf(l.Utf8, (byte)0))).ToArray();
        Assert.Equal(new[] { "Gold 130", "of 500" }, lines);
    }

    [Fact]
    public void A_layout_is_kept_until_its_text_size_or_width_changes()
    {
        var layout = new TextLayout();
        var text = "12";
        layout.Build(text, 20f, 100f, Measure);
        Assert.True(layout.Fits(text, 20f, 100f));
        Assert.False(layout.Fits("13", 20f, 100f));
        // Concat makes a separate string with equal characters, so the match must be by content,
        // not by reference.
        Assert.True(layout.Fits(string.Concat("1", "2"), 20f, 100f));
        Assert.False(layout.Fits(text, 24f, 100f));
        Assert.False(layout.Fits(text, 20f, 90f));
    }
}
