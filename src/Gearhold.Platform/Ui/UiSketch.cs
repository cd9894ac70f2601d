namespace Gearhold.Platform;

/// <summary>
/// Strokes and marks drawn over a widget, after its picture, at places given in shares of its rectangle
/// ((0, 0) bottom-left, (1, 1) top-right) and sizes in canvas units that grow with the UI scale: a picture its
/// behaviour makes again whenever what it shows changes, such as a map. Its lists keep their room, so
/// drawing it anew costs nothing.
/// </summary>
public sealed class UiSketch : Component
{
    private readonly List<SketchLine> lines = new();
    private readonly List<SketchMark> marks = new();

    public IReadOnlyList<SketchLine> Lines => lines;

    public IReadOnlyList<SketchMark> Marks => marks;

    /// <summary>Room made at once for as many strokes and marks as the sketch will draw, so a crowd that grows costs nothing as it comes.</summary>
    public void Reserve(int lineCount, int markCount)
    {
        lines.EnsureCapacity(lineCount);
        marks.EnsureCapacity(markCount);
    }

    public void Clear()
    {
        lines.Clear();
        marks.Clear();
    }

    public void Add(SketchLine line) => lines.Add(line);

    public void Add(SketchMark mark) => marks.Add(mark);
}
