using System.Globalization;
using System.Text.RegularExpressions;
using Core.Extensions;

namespace Content.Headless;

/// <summary>
/// Finds amounts of coins that are not written by the one rule for them: at most three significant digits and a suffix from a
/// thousand on, so 713.5 is "714", 2854 is "2.85K" and 39,353 is "39.4K".
/// </summary>
public static partial class CoinFigures
{
    /// <summary>The icons that say that the figures beside them are coins or coins an hour.</summary>
    private static readonly HashSet<string> CoinIcons = ["money_soft", "income"];

    [GeneratedRegex(@"\d+(?:[ \u00A0\u202F]\d{3})*(?:[.,]\d+)?(?:[KMBT]|[a-z]{2})?")]
    private static partial Regex Number { get; }

    [GeneratedRegex(@"^(?<number>[\d.,]+)(?<suffix>[KMBT]|[a-z]{2})?$")]
    private static partial Regex Parts { get; }

    /// <summary>A text is about coins when it shows one of their icons.</summary>
    public static bool IsAboutCoins(IEnumerable<string> iconNames) => iconNames.Any(CoinIcons.Contains);

    /// <summary>The figures of the text that break the rule.</summary>
    public static IEnumerable<string> Breaches(string text) =>
        Number.Matches(text).Select(match => match.Value).Where(figure => !IsWrittenByTheRule(figure));

    /// <summary>Whether an amount, without its sign, is written as <see cref="DoubleExtensions.ToPostfixNotation"/> writes it.</summary>
    public static bool IsWrittenByTheRule(string figure)
    {
        var parts = Parts.Match(figure);
        if (!parts.Success
            || !double.TryParse(parts.Groups["number"].Value, NumberStyles.AllowDecimalPoint, CultureInfo.CurrentCulture, out var number))
            return false;
        return parts.Groups["suffix"].Success
            ? number is >= 1 and < 1000 && number.ToString("G3") == parts.Groups["number"].Value
            : number.ToPostfixNotation() == figure;
    }
}
