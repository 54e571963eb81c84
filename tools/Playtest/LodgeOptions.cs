using System.CommandLine;
using Content;
using Game.Data.Locations;
using Orvelle.Localization;

namespace Playtest;

/// <summary>The options that the verbs which run one lodge share.</summary>
internal static class LodgeOptions
{
    public static Option<ulong> Seed() => new("--seed") { Description = "One seed gives one run", DefaultValueFactory = _ => 1 };

    /// <summary>The language of the texts, which the verb sets once the game has booted.</summary>
    public static Option<string> Language() =>
        new Option<string>("--language")
        {
            Description = "The language of the texts",
            DefaultValueFactory = _ => nameof(Orvelle.Localization.Language.English),
        }.AcceptOnlyFromAmong(nameof(Orvelle.Localization.Language.English), nameof(Orvelle.Localization.Language.German));

    public static void SetLanguage(this ParseResult arguments, Option<string> option) =>
        Localizator.SetLanguage(Enum.Parse<Orvelle.Localization.Language>(arguments.GetRequiredValue(option)));

    /// <param name="more">Words that the verb takes besides the names of lodges.</param>
    public static Option<string> Location(LocationId usual, params string[] more) =>
        new Option<string>("--location") { DefaultValueFactory = _ => usual.Name }
            .AcceptOnlyFromAmong([.. Locations.All.Select(location => location.Name), .. more]);

    public static LocationId GetLocation(this ParseResult arguments, Option<string> option) =>
        Locations.All.First(location => location.Name == arguments.GetValue(option));

    public static Option<int> AtLeast(this Option<int> option, int least)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && value < least)
                result.AddError($"{option.Name} must be at least {least}.");
        });
        return option;
    }
}
