namespace Orvelle.Helpers;

/// <summary>A row of a design table, counted from 0, makes no sense. The table's loader adds the file's name.</summary>
public sealed class TableException(int row, string reason, Exception? cause = null) : Exception(reason, cause)
{
    public int Row => row;

    /// <summary>Reads the rows from <paramref name="firstRow"/> on, passing over empty lines; a failure is blamed on its row.</summary>
    public static void ReadRows(string[][] table, int firstRow, Action<string[]> read)
    {
        for (var row = firstRow; row < table.Length; row++)
        {
            try
            {
                if (table[row] is not [""])
                    read(table[row]);
            }
            catch (Exception exception) when (exception is not TableException)
            {
                throw exception is IndexOutOfRangeException ? TooShort(table, row) : new TableException(row, exception.Message, exception);
            }
        }
    }

    /// <summary>The row behind a failure, where it can be told.</summary>
    internal static TableException? Explain(Exception exception, string[][] table) => exception switch
    {
        TableException known => known,
        IndexOutOfRangeException when Array.FindIndex(table, row => row is not [""] && row.Length < table[0].Length) is >= 0 and var row =>
            TooShort(table, row),
        _ => null,
    };

    private static TableException TooShort(string[][] table, int row) => new(row, $"{table[row].Length} cells are too few");
}
