/*
 * Defines the guests' intents, profiles and traits as two assets. A profile has a colour, an
 * emblem and an enumerator that says which traits may go together; the Traits list then gives
 * every trait named there its icon and, for some, a period and an intent. A new trait therefore
 * needs an entry in that list as well as a place in a profile.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Data.Units.Intents;
using Game.Data.Units.Profiles;

namespace Content;

/// <summary>What makes one guest differ from the next: profiles, their traits, and the thoughts that these bring on.</summary>
internal static class CharacterDesign
{
    /// <summary>
    /// Intent entries are made from Intents.All, so a new intent appears here by itself but needs a
    /// drawing that Art.Icon can find, named intent_ and its id in snake case.
    /// </summary>
    public static IEnumerable<Asset> Create() =>
    [
        new IntentsInfo { Infos = [.. Intents.All.Select(id => new IntentInfo { Id = id, Icon = Art.Icon("intent", id.Name) })] },
        new ProfilesInfo
        {
            Table = "profiles",
            CommonProfileInfos =
            [
                Profile(Profiles.Holidaymaker, 0x7FB069, Traits.Skipper, new AnyListed(Traits.Skipper, Traits.Peckish, Traits.Homesick)),
                Profile(Profiles.Pensioner, 0xB07D4F, Traits.Grumbler,
                    new All(new One(Traits.Shuffler), new AnyListed(Traits.Grumbler, Traits.Snorer))),
                Profile(Profiles.Gourmand, 0xE8913A, Traits.Peckish,
                    new All(new One(Traits.Moody), new AnyListed(Traits.Peckish, Traits.Snorer))),
                Profile(Profiles.Scholar, 0x55C8E8, Traits.Bookworm,
                    new All(new One(Traits.Bookworm), new AnyListed(Traits.Shuffler, Traits.Grumbler))),
                Profile(Profiles.Romantic, 0xE88AA8, Traits.Homesick,
                    new AnyListed(Traits.Homesick, Traits.Skipper, Traits.Bookworm) { Count = 2 }),
                Profile(Profiles.Diva, 0x9B6BDF, Traits.Moody, new All(
                    new One(Traits.Moody),
                    new Any(new AllListed(Traits.Skipper, Traits.Peckish), new AllListed(Traits.Shuffler, Traits.Grumbler),
                        new One(Traits.Homesick)))),
            ],
            Traits =
            [
                Mark(Traits.Shuffler),
                Mark(Traits.Skipper),
                Mark(Traits.Snorer),
                Mark(Traits.Bookworm),
                Thought(Traits.Peckish, Intents.Snack, everyHours: 4),
                Thought(Traits.Homesick, Intents.Home, everyHours: 6),
                Thought(Traits.Grumbler, Intents.Grumble, everyHours: 3),
                Whim(Traits.Moody, everyHours: 5),
            ],
        },
    ];

    private static Sprite IconOf(TraitId trait) => Art.Icon("trait", trait.Name);

    /// <summary>
    /// The emblem supplies the pictures and nothing else: it grants no trait. Pensioner wears the
    /// Grumbler icon, yet Grumbler is one of two listed options there, while Shuffler stands alone
    /// as a fixed part.
    /// </summary>
    private static CommonProfileInfo Profile(ProfileId id, uint rgb, TraitId emblem, ITraitsEnumerator traits) => new()
    {
        Id = id,
        Icon = IconOf(emblem),
        Avatar = IconOf(emblem),
        BackgroundColors = new Gradient(Color.Hex(rgb), Color.Hex(rgb).Lighter(0.5f)),
        Traits = traits,
    };

    /// <summary>
    /// For a trait with neither period nor intent.
    /// </summary>
    private static TraitInfo Mark(TraitId id) => new() { Id = id, Icon = IconOf(id), Avatar = IconOf(id) };

    /// <summary>
    /// Has a period but names no intent, unlike Thought.
    /// </summary>
    private static ChangeTraitInfo Whim(TraitId id, int everyHours) =>
        new() { Id = id, Icon = IconOf(id), Avatar = IconOf(id), ChangePeriod = TimeSpan.FromHours(everyHours) };

    /// <summary>
    /// Ties the trait to one intent and a period: Peckish gets Snack with a period of four hours.
    /// </summary>
    private static PeriodicIntentTraitInfo Thought(TraitId id, IntentId intent, int everyHours) =>
        new() { Id = id, Icon = IconOf(id), Avatar = IconOf(id), IntentId = intent, ChangePeriod = TimeSpan.FromHours(everyHours) };
}
