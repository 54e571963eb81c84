using System.Text.RegularExpressions;
using Content;
using Content.Headless;
using Game.Data.Locations;
using Game.Data.ModuleResearch;
using Game.Data.Quests;
using Orvelle.Localization;

namespace Playtest.Lint;

/// <summary>Every key that the game forms from its ids must have a text, and every text must be there in every language.</summary>
internal static partial class TextRules
{
    public static LocalizationTable Table =>
        Assets.Load<LocalizationTable>($"{Localizator.TranslationFolder}/{Localizator.GeneralTableName}")
        ?? throw new InvalidOperationException("There is no table of texts.");

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder { get; }

    public static IEnumerable<string> Check(HeadlessGame game)
    {
        var keys = Table.Table.Skip(1).Select(row => row.Key).ToList();
        foreach (var key in FormedKeys(game).Except(keys))
            yield return $"There is no text for '{key}'";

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

    private static string Placeholders(string text) =>
        string.Concat(Placeholder.Matches(text).Select(match => match.Value).Distinct().Order());

    private static IEnumerable<string> FormedKeys(HeadlessGame game)
    {
        string[] described =
        [
            .. Modules.All.Select(id => id.ToLocalizationId()), .. Units.All.Select(id => id.ToLocalizationId()),
            .. Locations.All.Select(id => id.ToLocalizationId()), .. Jobs.All.Select(id => id.ToLocalizationId()),
            .. Items.All.Select(id => id.ToLocalizationId()), .. Profiles.All.Select(id => id.ToLocalizationId()),
            .. Traits.All.Select(id => id.ToLocalizationId()), .. Skins.All.Select(id => id.ToLocalizationId()),
            .. Perks.All.Select(id => id.ToLocalizationId()), .. Chests.All.Select(id => id.ToLocalizationId()),
            .. ArenaModes.All.Select(id => id.ToLocalizationId()), .. RealEvents.All.Select(id => id.ToLocalizationId()),
        ];
        return
        [
            .. described,
            .. described.Select(key => $"{key}_desc"),
            .. Params.All.Select(id => id.ToLocalizationId()),
            .. Groups.All.Select(id => id.ToLocalizationId()),
            .. Carts.All.Select(id => id.ToLocalizationId()),
            .. Rarities.All.SelectMany(id => new[] { id.Name, id.ToLocalizationId() }),
            .. Perks.All.Select(id => id.ToLocalizationId("short")),
            .. game.Get<LocationsInfo>().All.SelectMany(info => info.TeaserTexts.Append(info.Id.ToLocalizationId("desc_short"))),
            .. game.Get<ResearchModulesInfo>().Modules
                .SelectMany(info => info.Tasers.Append(info.LocalizeKey).Append(info.LocalizeKeyFull)),
            .. Locations.All.SelectMany(id => game.Get<QuestsInfo>().TryGet(id, out var quests) ? quests : [])
                .Select(quest => quest.LocalizationId),
        ];
    }
}
