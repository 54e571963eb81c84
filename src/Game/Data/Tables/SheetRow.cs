using Orvelle.Helpers;

namespace Game.Data.Tables;

/// <summary>One row of a <see cref="Sheet"/>.</summary>
public sealed class SheetRow(Sheet sheet, int index, string[] cells)
{
    public int Width => cells.Length;

    /// <summary>As a spreadsheet counts it, from 1.</summary>
    public int Number => index + 1;

    public bool IsEmpty => cells.All(string.IsNullOrWhiteSpace);

    /// <summary>It was left out of the records.</summary>
    public bool IsSkipped { get; private set; }

    /// <summary>A blank first cell continues the record of the row above.</summary>
    public bool IsContinuation => string.IsNullOrWhiteSpace(this[0]);

    public string this[int column] => column < cells.Length ? cells[column] : "";

    public void Report(string reason) => sheet.Report(index, reason);

    /// <summary>Reports the row as left out. Always false, to end a condition with.</summary>
    public bool Skip(string reason)
    {
        IsSkipped = true;
        Report(reason);
        return false;
    }

    /// <summary>What to throw for a problem that makes the whole text unusable.</summary>
    public TableException Fatal(string reason) => new(index, reason);

    /// <summary>None for a blank cell; none, and a report, for one that is no number.</summary>
    public double? Double(int column) => Checked(column, To.Double(this[column]));

    /// <inheritdoc cref="Double"/>
    public float? Float(int column) => Checked(column, To.Float(this[column]));

    /// <inheritdoc cref="Double"/>
    public int? Int(int column) => Checked(column, To.Int(this[column]));

    private T? Checked<T>(int column, T? value) where T : struct
    {
        if (value is null && !string.IsNullOrWhiteSpace(this[column]))
            Report($"'{this[column]}' under '{sheet.Titles[column]}' is not the number expected");
        return value;
    }
}
