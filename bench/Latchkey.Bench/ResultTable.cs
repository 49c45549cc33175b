/*
 * Turns benchmark figures into a Markdown table, one row per figure in the order given. Render
 * writes the header and rows, while Goal, WithUnit and Number format the cells with the invariant
 * culture, so the machine's locale cannot change the decimal point.
 */
using System.Globalization;
using System.Text;

namespace Latchkey.Bench;

/// <summary>Prints the figures as one Markdown table, so a run can be pasted into the README as it stands.</summary>
public static class ResultTable
{
    public static string Render(IReadOnlyList<Figure> figures)
    {
        var text = new StringBuilder();
        text.AppendLine("| Figure | Value | Baseline | Ratio | Goal | Met |");
        text.AppendLine("|---|---:|---|---:|---|:---:|");
        foreach (Figure f in figures)
        {
            // A figure that was not measured keeps its row and goal but skips the code below,
            // which unwraps Value and so needs it set.
            if (f.Missing is not null)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"| {f.Name} | – | – | – | {Goal(f)} | not measured: {f.Missing} |");
                continue;
            }
            // A baseline with a number shows its name in brackets; one with only a name shows that
            // name.
            string baseline = f.Baseline is double b ? $"{WithUnit(b, f.Unit)} ({f.BaselineName})" : f.BaselineName.Length > 0 ? f.BaselineName : "–";
            string ratio = f.Ratio is double r ? r.ToString("0.00", CultureInfo.InvariantCulture) + "×" : "–";
            string met = f.Met switch { true => "yes", false => "**no**", null => "–" };
            text.AppendLine(CultureInfo.InvariantCulture, $"| {f.Name} | {WithUnit(f.Value!.Value, f.Unit)} | {baseline} | {ratio} | {Goal(f)} | {met} |");
        }
        return text.ToString();
    }

    private static string Goal(Figure f) => f.GoalKind == GoalKind.RatioAtMost
        ? "≤ " + f.Goal.ToString("0.##", CultureInfo.InvariantCulture) + "× baseline"
        : "≤ " + WithUnit(f.Goal, f.Unit);

    private static string WithUnit(double value, string unit) => unit.Length == 0 ? Number(value) : Number(value) + " " + unit;

    /// <summary>
    /// Precision falls as size grows: 250.4 gives "250", 2.5 gives "2.5" and 0.1234 gives "0.123".
    /// </summary>
    private static string Number(double value) => value switch
    {
        0 => "0",
        >= 100 => value.ToString("0", CultureInfo.InvariantCulture),
        >= 1 => value.ToString("0.0#", CultureInfo.InvariantCulture),
        _ => value.ToString("0.000", CultureInfo.InvariantCulture),
    };
}
