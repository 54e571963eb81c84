namespace Orvelle.Helpers;

/// <summary>Splits comma- or tab-separated text. There is no quoting, and cells are not trimmed.</summary>
public static class TableText
{
    /// <summary>Every line is a row, so a final line break gives a last row of one empty cell.</summary>
    public static string[][] Split(string text, char separator) =>
        [.. text.Split('\n').Select(row => row.Trim(' ', '\r').Split(separator))];

    /// <summary>None unless the content type is exactly that of a table, without parameters.</summary>
    public static char? SeparatorOf(string? contentType) => contentType switch
    {
        "text/csv" => ',',
        "text/tab-separated-values" => '\t',
        _ => null,
    };
}
