/*
 * Gathers text keys for TextRules to hold against the table of texts. Needed joins the fixed list,
 * the keys formed from ids and those found on screens; Optional and WrittenInCode only excuse a
 * text from being reported as unused. OnScreens walks a graph of objects, where KeysOf gives the
 * keys of one object and PartsOf the objects to open next, both through SettingsOf. It starts
 * partly from the loaded scenes, so its result depends on where the game is when it is called.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Content;
using Content.Headless;
using Content.Publisher;
using Content.UI;
using Core.Rewards;
using Core.UI;
using Game.Controller.TimeTravel;
using Game.Data.Locations;
using Game.Data.ModuleResearch;
using Game.Data.Quests;
using Game.UI;
using Game.UI.Messages;
using Game.UI.Settings;
using Game.UI.Tutorial;
using Game.View.Units;
using Orvelle.Localization;

namespace Playtest.Lint;

/// <summary>Finds the text keys that the game asks for: those it forms from ids, those on its screens, and those in its code.</summary>
internal static partial class TextKeys
{
    /// <summary>Those that code looks up by itself, out of any template's sight.</summary>
    private static readonly string[] LookedUp =
    [
        "days", "hours", "minutes", "seconds", "language_name", "MoneyFree", "guaranteed", "skin_drop_chance", "tutor_title_necessities",
        "Second", "Minute", "Hour", "Day", "Month", "Forever", "Yes", "No", "offline", "MoneyAds", "MoneyAds_AdsBypass",
        "loading_motto", "refused_price", "refused_video", "hud_afresh_location", "hud_afresh_location_time",
        .. AfreshAlert.Kinds.Select(kind => kind.Text),
        .. from line in new[] { "title", "desc", "loses" } from end in new[] { "win", "lose" } select $"battle_outcome_{line}_{end}",
        .. from state in new[] { "owned", "available", "unavailable", "require_location", "require_module", "require_module0" }
           select $"profile_{state}",
        .. from mode in Enum.GetNames<FeedbackUI.Mode>()
           from line in new[] { "title", "desc" }
           select $"feedback_{mode.ToLowerInvariant()}_{line}",
    ];

    /// <summary>
    /// The braces are looked at but not taken: "Costs {money_soft} or {0}" gives "money_soft". A
    /// numbered placeholder begins with a digit and so is no key.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)[a-zA-Z]\w*(?=\})")]
    private static partial Regex EmbeddedKey { get; }

    /// <summary>
    /// Asks for a lower-case first word and at least one underscore: "hud_afresh_location" fits,
    /// while "offline" and "MoneyAds_AdsBypass" do not.
    /// </summary>
    [GeneratedRegex(@"^[a-z]+(_[a-zA-Z0-9]+)+$")]
    private static partial Regex KeyShape { get; }

    /// <summary>Without a text for one of these, a player would read the key.</summary>
    public static IEnumerable<string> Needed(HeadlessGame game) => [.. LookedUp, .. Formed(game), .. OnScreens()];

    /// <summary>Those that the game forms, and uses if they are there.</summary>
    public static IEnumerable<string> Optional(HeadlessGame game) =>
    [
        // The analytics name a researched area by its descriptor, which leaves out an index of 0.
        .. game.Get<ResearchModulesInfo>().Modules.Select(info => Regex.Replace(info.LocalizeKey, "_0$", "")),
        .. from id in new[] { "reward_money", "reward_money_param", "reward_money_hard" }
           from end in new[] { "", "_desc" }
           select id + end,
        .. Scenarios.All.SelectMany(lesson => Enumerable.Range(0, int.MaxValue).Select(lesson.GetLocalizationId)
            .TakeWhile(key => Localizator.IsLocalizable(key))),
        .. Scenarios.All.Select(lesson => lesson.TitleId),

        // What makes a place for one more of a kind of staff.
        .. Units.All.Select(id => $"{id.ToLocalizationId()}_full"),
    ];

    /// <summary>Every string literal of the game's own assemblies, and the keys in braces within them.</summary>
    public static HashSet<string> WrittenInCode()
    {
        // Holds far more than keys, which does no harm where it only excuses texts. A key put
        // together at run time is not among the literals as a whole, so it has to come from Needed
        // or Optional.
        HashSet<string> found = [];
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(IsOfTheGame))
        {
            using var file = new PEReader(File.OpenRead(assembly.Location));
            var metadata = file.GetMetadataReader();
            // The default handle stands before the first literal, and a nil handle marks the end.
            for (var next = metadata.GetNextHandle(default(UserStringHandle)); !next.IsNil; next = metadata.GetNextHandle(next))
            {
                var literal = metadata.GetUserString(next);
                found.UnionWith(Embedded(literal).Append(literal));
            }
        }

        return found;
    }

    /// <summary>
    /// An assembly is the game's if it refers to the one that defines World. That leaves out the
    /// system's libraries and the engine assembly itself. This tool is left out too, or the keys
    /// and messages in its own code would pass for uses by the game.
    /// </summary>
    private static bool IsOfTheGame(Assembly assembly) => assembly != typeof(TextKeys).Assembly
        && assembly.GetReferencedAssemblies().Any(used => used.Name == typeof(World).Assembly.GetName().Name);

    private static IEnumerable<string> Embedded(string phrase) => EmbeddedKey.Matches(phrase).Select(match => match.Value);

    private static IEnumerable<string> Formed(HeadlessGame game)
    {
        // Ids of these kinds need two texts, the name and the same key with "_desc" after it. The
        // kinds that are added further down need no such description.
        string[] described =
        [
            .. Modules.All.Select(id => id.ToLocalizationId()), .. Units.All.Select(id => id.ToLocalizationId()),
            .. Locations.All.Select(id => id.ToLocalizationId()), .. Jobs.All.Select(id => id.ToLocalizationId()),
            .. Traits.All.Select(id => id.ToLocalizationId()), .. Skins.All.Select(id => id.ToLocalizationId()),
            .. Perks.All.Select(id => id.ToLocalizationId()), .. Profiles.All.Select(id => id.ToLocalizationId()),
        ];
        return
        [
            .. described,
            .. described.Select(key => $"{key}_desc"),
            .. Items.All.Select(id => id.ToLocalizationId()), .. Chests.All.Select(id => id.ToLocalizationId()),
            .. ArenaModes.All.Select(id => id.ToLocalizationId()), .. RealEvents.All.Select(id => id.ToLocalizationId()),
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

    /// <summary>Looks through the interface and the design assets, and through every template that they hold, however deep.</summary>
    private static HashSet<string> OnScreens()
    {
        HashSet<string> keys = [];
        // Compares by identity, so that two equal but separate objects are both opened, while a
        // cycle of references still comes to an end.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        // Holds what is still to be opened. A stack instead of recursion lets the templates nest
        // deeply without using up the call stack.
        Stack<object?> open = new(
        [
            LodgeInterface.Template, Scenarios.Instance, ConsentWindows.Dialog, VideoWindow.Placeholder,
            .. Scenes.FindAll<RequirementMessage>(includeInactive: true), .. Scenes.FindAll<FatalUnitsRemovalView>(),
            .. DesignAssets.Create(),
        ]);
        while (open.TryPop(out var next))
        {
            // Nulls are let into the stack and dropped here, as are strings, which have no parts.
            // Add is false for an object met before, so a template is built once however many
            // others refer to it.
            if (next is not (null or string) && seen.Add(next))
            {
                keys.UnionWith(KeysOf(next));
                PartsOf(next).ToList().ForEach(open.Push);
            }
        }

        return keys;
    }

    /// <summary>
    /// The Id of a LocalizeText is a key whatever its shape, unless it is empty or a phrase with
    /// keys in braces. Other objects are judged by their string settings: "quest_title" is a key by
    /// its shape, and "Buy {bed_name}" gives "bed_name". A setting called Name that holds
    /// "quest_title" gives nothing, since NamesKey refuses it and it has no braces.
    /// </summary>
    private static IEnumerable<string> KeysOf(object part) => part switch
    {
        LocalizeText { Id: var id } => id.Contains('{') || id is "" ? Embedded(id) : [id],
        TimeTravelRewardInfo reward => [reward.GetLocalizationId()],
        _ => SettingsOf(part).SelectMany(setting => setting switch
        {
            (var name, string key) when NamesKey(part, name) && KeyShape.IsMatch(key) => [key],
            (_, string phrase) => Embedded(phrase),
            _ => [],
        }),
    };

    /// <summary>Analytics have names of the same shape.</summary>
    private static bool NamesKey(object part, string property) => !part.GetType().Name.Contains("Analytic", StringComparison.Ordinal)
        && property is not ("Name" or "TimerId");

    /// <summary>
    /// The order of the cases matters, as the first that fits decides. A template is opened by
    /// building it, and a table gives its values but not its keys. Any list of reference types fits
    /// IEnumerable&lt;object&gt;. For the rest, a property without an automatic backing field comes
    /// out as null, which the walk drops.
    /// </summary>
    private static IEnumerable<object?> PartsOf(object part) => part switch
    {
        Template template => [template.Build()],
        SceneObject place => [.. place.Components, .. place.Children],
        IDictionary table => table.Values.Cast<object>(),
        IEnumerable<object> list => list,
        _ => SettingsOf(part).Select(setting => setting.Value),
    };

    /// <summary>What a template can have set, read without running any getter. The engine's own types hold no keys.</summary>
    private static IEnumerable<(string Name, object? Value)> SettingsOf(object part) =>
        from property in IsOfTheGame(part.GetType().Assembly) ? part.GetType().GetProperties() : []
        where property is { SetMethod.IsPublic: true, PropertyType.IsValueType: false }
        let store = property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        select (property.Name, store?.GetValue(part));
}
