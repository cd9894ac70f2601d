/*
 * Counts finished jobs for several worker threads and draws the count as a bar. Step and Finish
 * take the same lock, so no step is lost and lines do not mix; the constructor draws without it,
 * before another thread can hold the object. Finish belongs after the last Step, since it ends the
 * redrawn line.
 */
using System.Globalization;

namespace Gearhold.Desktop.Balance;

/// <summary>The balance runner's progress on standard error: one line redrawn in a terminal, a line per tenth otherwise.</summary>
public sealed class ProgressLine
{
    private const int BarWidth = 30;

    private readonly TextWriter output;
    private readonly int total;
    private readonly bool redraw;
    private readonly object gate = new();
    private int done;

    public ProgressLine(TextWriter output, int total)
    {
        this.output = output;
        this.total = total;
        redraw = ReferenceEquals(output, Console.Error) && !Console.IsErrorRedirected;
        Show();
    }

    public void Step()
    {
        lock (gate)
        {
            // Whole tenths before and after the step: with 25 jobs, the third moves 20 / 25 = 0 to
            // 30 / 25 = 1 and prints a line. The division needs a total of at least 1.
            int before = done * 10 / total;
            done++;
            if (redraw || done * 10 / total != before)
            {
                Show();
            }
        }
    }

    public void Finish(TimeSpan elapsed)
    {
        lock (gate)
        {
            if (redraw)
            {
                output.WriteLine();
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance: {total} runs in {elapsed.TotalSeconds:0.0} s"));
        }
    }

    private void Show()
    {
        // With no jobs the bar is drawn full, which also avoids dividing by zero.
        int filled = total == 0 ? BarWidth : done * BarWidth / total;
        var line = $"balance: [{new string('#', filled)}{new string('.', BarWidth - filled)}] {done}/{total} runs";
        if (redraw)
        {
            output.Write("\r" + line);
        }
        else
        {
            output.WriteLine(line);
        }
        output.Flush();
    }
}
