/*
 * Holds the table of texts against the keys that TextKeys gathers, in both directions, and then
 * compares the languages of each text. The table is loaded through Assets, so the game must be
 * running.
 */
using System.Text.RegularExpressions;
using Content.Headless;
using Orvelle.Localization;

namespace Playtest.Lint;

/// <summary>Every key that the game asks for must have a text, and every text must be in use and there in every language.</summary>
internal static partial class TextRules
{
    public static LocalizationTable Table =>
        Assets.Load<LocalizationTable>($"{Localizator.TranslationFolder}/{Localizator.GeneralTableName}")
        ?? throw new InvalidOperationException("There is no table of texts.");

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder { get; }

    public static IEnumerable<string> Check(HeadlessGame game)
    {
        // The first row is not counted as a text. Repeated keys stay in the list, for the count
        // below.
        var keys = Table.Table.Skip(1).Select(row => row.Key).ToList();
        var (needed, written) = (TextKeys.Needed(game).ToHashSet(), TextKeys.WrittenInCode());
        foreach (var key in needed.Except(keys))
            yield return $"There is no text for '{key}'";
        // A text is reported only when it is neither needed, nor written in code, nor optional.
        foreach (var key in keys.Except(needed).Except(written).Except(TextKeys.Optional(game)))
            yield return $"Nothing uses the text '{key}'";

        // CountBy gives each key once with its count, so a repeated key has its languages checked
        // once.
        foreach (var (key, count) in keys.CountBy(key => key))
        {
            var texts = Table.GetAll(key);
            if (count > 1)
                yield return $"The text '{key}' is there {count} times";
            foreach (var language in Table.AvailableLanguages.Where(each => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(each))))
                yield return $"The text '{key}' is missing in {language}";
            if (texts.Values.Select(Placeholders).Distinct().Count() > 1)
                yield return $"The text '{key}' has different placeholders in different languages";
        }
    }

    /// <summary>
    /// Order, repeats and formats make no difference: "{1} of {0:N1}" and "{0} / {1}" both become
    /// "{0{1". A language that lacks a number which another has gives a different string.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Placeholder.Matches(text).Select(match => match.Value).Distinct().Order());
}
