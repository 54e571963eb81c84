using System.Globalization;
using Orvelle.Helpers;

namespace Game.Data.Tables;

/// <summary>The text of a design table while it is being read. What is wrong with a row is logged with its file and number.</summary>
public sealed class Sheet
{
    private readonly string source;
    private readonly SheetRow[] all;
    private readonly int titleRows;
    private readonly BatchLog log;

    internal Sheet(string source, string[][] table, int titleRows, BatchLog log)
    {
        (this.source, this.titleRows, this.log) = (source, titleRows, log);
        all = [.. table.Select((cells, index) => new SheetRow(this, index, cells))];
    }

    /// <summary>The last title row, which names the columns.</summary>
    public SheetRow Titles => all[titleRows - 1];

    /// <summary>The rows below the titles, without the wholly empty ones.</summary>
    public IEnumerable<SheetRow> Rows => all.Skip(titleRows).Where(row => !row.IsEmpty);

    /// <summary>The rows that have a cell for every title; the others are reported.</summary>
    public IEnumerable<SheetRow> FullRows => Rows.Where(row => row.Width >= Titles.Width || row.Skip(TooShort(row)));

    /// <summary>The full rows whose first cell names a location; the others are reported.</summary>
    /// <param name="together">Also skips a row that stands apart from the earlier rows of its location.</param>
    public IEnumerable<(SheetRow Row, LocationId Location)> LocatedRows(bool together = false, string unknown = "Unknown location")
    {
        HashSet<LocationId> met = [];
        LocationId? last = null;
        foreach (var row in FullRows)
        {
            if (!LocationIds.TryGet(row[0], out var location))
            {
                row.Skip($"{unknown} {row[0]}");
            }
            else if (together && location != last && met.Contains(location))
            {
                row.Skip($"The rows of {location.Name} must stand together");
            }
            else
            {
                met.Add(location);
                last = location;
                yield return (row, location);
            }
        }
    }

    /// <summary>The columns from the first one titled so in the top row, up to the next other title.</summary>
    public IEnumerable<int> Section(string name) => Enumerable.Range(0, all[0].Width)
        .SkipWhile(column => all[0][column] != name)
        .TakeWhile(column => all[0][column] == name || string.IsNullOrWhiteSpace(all[0][column]));

    /// <summary>The row's effects in the columns whose titles name params.</summary>
    public IEnumerable<ParamEffect> Effects(SheetRow row, IEnumerable<int> columns)
    {
        foreach (var column in columns)
        {
            if (ParamEffect.TryParse(Titles[column], row[column], out var effect))
                yield return effect;
            else
                ReportUnread(row, column);
        }
    }

    /// <summary>An empty cell means no effect; anything else that gives none is a slip of the pen.</summary>
    public void ReportUnread(SheetRow row, int column)
    {
        if (!string.IsNullOrWhiteSpace(row[column]))
            row.Report($"'{row[column]}' under '{Titles[column]}' is no effect on a param");
    }

    /// <summary>
    /// One line for each cell of the rows that were read that holds a number the game cannot add up: one that is not finite, such as
    /// "NaN", or one beyond <paramref name="largest"/>. Reading takes no such cell as a number.
    /// </summary>
    public IEnumerable<string> Outsized(double largest) =>
        from row in Rows
        where !row.IsSkipped
        from column in Enumerable.Range(0, row.Width)
        where IsOutsized(row[column], largest)
        select $"row {row.Number}: '{row[column]}' under '{Titles[column]}' is no figure that the game can add up";

    internal string TooShort(SheetRow row) => $"It has {row.Width} cells instead of {Titles.Width}";

    internal void Report(int row, string reason) => log.LogLine($"{source}, row {row + 1}: {reason}");

    private static bool IsOutsized(string cell, double largest)
    {
        var isPercent = cell.EndsWith('%');
        return double.TryParse(isPercent ? cell[..^1] : cell, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            && !(Math.Abs(isPercent ? number / 100 : number) <= largest);
    }
}
