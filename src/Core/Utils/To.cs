using System.Globalization;

namespace Core.Utils;

/// <summary>
/// Reads table cells in the invariant culture and every number style, so "(5)", "5-" and "1,000.5" are numbers; null when the text
/// is no such value. A trailing % means hundredths. A number must be finite and within its type: "NaN" or "Infinity" would pass
/// every comparison meant to keep a figure in bounds and end up in the save.
/// </summary>
public static class To
{
    public static int? Int(string? text) => Number<int>(text);

    public static float? Float(string? text) => Number<float>(text);

    public static double? Double(string? text) => Number<double>(text);

    public static bool? Bool(string? text) => bool.TryParse(text, out var value) ? value : null;

    public static T? Enum<T>(string? text) where T : struct, Enum => System.Enum.TryParse<T>(text, true, out var value) ? value : null;

    private static T? Number<T>(ReadOnlySpan<char> text) where T : struct, INumber<T>
    {
        var isPercent = text.EndsWith('%');
        if (!T.TryParse(isPercent ? text[..^1] : text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            || !T.IsFinite(value))
            return null;
        return isPercent ? value / T.CreateChecked(100) : value;
    }
}

/// <summary>The parsers of <see cref="To"/> in the try form.</summary>
public static class Is
{
    public static bool Int(string? text, out int result) => Unwrap(To.Int(text), out result);

    public static bool Float(string? text, out float result) => Unwrap(To.Float(text), out result);

    public static bool Double(string? text, out double result) => Unwrap(To.Double(text), out result);

    public static bool Enum<T>(string? text, out T result) where T : struct, Enum => Unwrap(To.Enum<T>(text), out result);

    private static bool Unwrap<T>(T? parsed, out T result) where T : struct
    {
        result = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }
}
