/*
 * Holds one measured figure with its verdict and prints a list of them as a Markdown table, each
 * column padded to its longest cell.
 */
namespace Gearhold.Desktop.Bench;

/// <summary>One line of the bench table: what is measured, its budget, the figure and whether the budget holds.</summary>
public sealed record BenchRow(string Figure, string Budget, string Measured, bool? Held)
{
    public string Verdict => Held switch { true => "yes", false => "NO", null => "-" };

    public static void Print(TextWriter output, IReadOnlyList<BenchRow> rows)
    {
        // Max throws on an empty sequence, so rows needs at least one entry.
        int figure = Math.Max("Figure".Length, rows.Max(r => r.Figure.Length));
        int budget = Math.Max("Budget".Length, rows.Max(r => r.Budget.Length));
        int measured = Math.Max("Measured".Length, rows.Max(r => r.Measured.Length));
        output.WriteLine($"| {"Figure".PadRight(figure)} | {"Budget".PadRight(budget)} | {"Measured".PadRight(measured)} | Held |");
        // Two dashes more than the column width, for the spaces on either side of a cell.
        output.WriteLine($"|{new string('-', figure + 2)}|{new string('-', budget + 2)}|{new string('-', measured + 2)}|------|");
        foreach (var row in rows)
        {
            output.WriteLine($"| {row.Figure.PadRight(figure)} | {row.Budget.PadRight(budget)} | {row.Measured.PadRight(measured)} | {row.Verdict.PadRight(4)} |");
        }
    }
}
