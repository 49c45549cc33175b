using System.Globalization;
using Latchkey.Engine.Serialization;

namespace Latchkey.Game.Levels;

/// <summary>
/// What a saved level catalogue must be to be used as it stands, and how it meets the shipped table: row n
/// is day n, and a day the shipped table has bears its name. Saved progress is carried over by day number;
/// the shipped table supplies what the save lacks.
/// </summary>
public static class LevelRows
{
    /// <summary>Throws one exception naming every row that breaks the rules; shipped may be null when the table cannot be read.</summary>
    public static void Check(IReadOnlyList<Level> saved, IReadOnlyList<Level>? shipped, string source)
    {
        var problems = new List<DataException>();
        if (saved.Count == 0)
        {
            problems.Add(new DataException(source, "$", "no levels: a catalogue holds at least day 1"));
        }
        for (int i = 0; i < saved.Count; i++)
        {
            Level row = saved[i];
            string at = $"$[{i}]";
            if (row.Id != i + 1)
            {
                problems.Add(new DataException(source, at + ".Id", Invariant($"expected {i + 1} (the row's place), found {row.Id}")));
            }
            if (ShippedAt(shipped, i) is { } day && !string.Equals(row.Name, day.Name, StringComparison.Ordinal))
            {
                problems.Add(new DataException(source, at + ".Name", Invariant($"expected '{day.Name}' (shipped day {i + 1}), found '{row.Name}'")));
            }
            else if (string.IsNullOrEmpty(row.Name))
            {
                problems.Add(new DataException(source, at + ".Name", "empty: no level template has no name"));
            }
        }
        if (problems.Count > 0)
        {
            throw DataException.Combine(source, problems);
        }
    }

    /// <summary>Appends the shipped days after the saved ones, in day order; the saved rows are untouched. Returns how many.</summary>
    public static int GrowFrom(List<Level> saved, IReadOnlyList<Level>? shipped)
    {
        int added = 0;
        while (ShippedAt(shipped, saved.Count) is { } next)
        {
            saved.Add(next);
            added++;
        }
        return added;
    }

    /// <summary>
    /// Copies the player's flags from the first saved row of each shipped day that names it (same number,
    /// same name) onto the shipped rows; returns how many days got their progress back.
    /// </summary>
    public static int CarryProgress(IReadOnlyList<Level>? saved, List<Level> shipped)
    {
        if (saved is null)
        {
            return 0;
        }
        var taken = new HashSet<int>();
        int carried = 0;
        foreach (Level row in saved)
        {
            if (ShippedAt(shipped, row.Id - 1) is not { } day || !string.Equals(day.Name, row.Name, StringComparison.Ordinal) || !taken.Add(row.Id))
            {
                continue;
            }
            day.UnLock = row.UnLock || day.UnLock;
            day.Pass = row.Pass;
            day.UsedUnLockNewLv = row.UsedUnLockNewLv;
            carried++;
        }
        return carried;
    }

    /// <summary>The shipped row of the day at this place, when the table has it where it belongs.</summary>
    private static Level? ShippedAt(IReadOnlyList<Level>? shipped, int index) =>
        shipped is not null && index >= 0 && index < shipped.Count && shipped[index].Id == index + 1 ? shipped[index] : null;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
