namespace Game.Tests;

/// <summary>The shipped content with one table swapped.</summary>
public static class EditedContent
{
    /// <summary>The rows' cells are parted by "|".</summary>
    public static IFileSystem WithTable(string table, params string[] rows)
    {
        var (shipped, edited) = (DiskFileSystem.ShippedContent, new MemoryFileSystem());
        foreach (var path in new[] { "", "tables", "texts" }.SelectMany(shipped.List))
            edited.Write(path, shipped.Read(path));
        edited.WriteText($"tables/{table}.tsv", Text(rows));
        return edited;
    }

    /// <inheritdoc cref="WithTable"/>
    public static string Text(params string[] rows) => string.Concat(rows.Select(row => $"{row.Replace('|', '\t')}\n"));

    /// <inheritdoc cref="WithTable"/>
    public static string[][] Cells(params string[] rows) => [.. rows.Select(row => row.Split('|')), [""]];
}
