/*
 * Builds the window that lists lodges, two windows that count guests, and the HUD button that goes
 * with the list. Each window is a template around a builder, which lays out the parts, catches the
 * ones that change in out variables and passes them to a modal component on the window's root.
 * That component also receives a card template and the empty container meant for its cards. Parts
 * must therefore be caught before the With call whose initializer reads them.
 */
using Engine.UI;
using Game.UI.Locations;
using Game.UI.Units.Profiles;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The chain of lodges, and the guest books that count who has gone home from them.</summary>
public static class LocationWindows
{
    /// <summary>
    /// BuildLodge reads Teaser, a static field initialized after this one, so the builder must not
    /// run until the class's static fields are set.
    /// </summary>
    private static readonly Template<LocationCard> Lodge = new(BuildLodge);

    /// <summary>
    /// The text is just argument 0, so whoever fills the line supplies all of its wording.
    /// </summary>
    private static readonly Template<LocalizeText> Teaser = new(() => Text("{0}", TextStyle.Caption).Aligned(Align.Center));

    /// <summary>
    /// Pad and Gap assign rather than add, so the calls here replace the wider spacing that Card
    /// has already set.
    /// </summary>
    private static readonly Template<ReformedCard> GuestKind = new(() => Card(
            Portrait(88).Ref(out Image picture),
            Text("guests", TextStyle.Body).Aligned(Align.Center).Ref(out LocalizeText name),
            Value(TextStyle.Heading).Aligned(Align.Center).Ref(out Label count))
        .Gap(Step / 2).Pad(Step).With(new ReformedCard { TitleLabel = name, Icon = picture, CountLabel = count }));

    /// <summary>
    /// Columns starts empty and is handed over as LocationsPlace. InHeader inserts from index 1,
    /// after the title: the total lands at 1, the guest book button at 2, and the close button
    /// moves to 3.
    /// </summary>
    public static Template Lodges { get; } = new(() => Dialog("locations_title", 1080, Columns().Keep(out var cards))
        .InHeader(
            Text("locations_total", TextStyle.Light).Ref(out LocalizeText total),
            IconButton("guests_exits", Looks.Paper, size: 40).Ref(out Button guestBook))
        .With(new LocationsModal
        {
            StatisticsButton = guestBook,
            StatisticsLabel = total,
            UnitsGroup = Groups.Guests,
            LocationTemplate = Lodge,
            LocationsPlace = cards,
        }));

    /// <summary>
    /// This modal gets no title or description label, so both keep the keys they are built with.
    /// </summary>
    public static Template AllGuestBooks { get; } = new(() => GuestBook(Text("exits_all_desc"), out var total, out var cards)
        .With(new ReformedAllLocationsModal
        {
            TotalCountLabel = total,
            IncludeGroup = Groups.Guests,
            ExcludeGroup = Groups.Visitors,
            UnitCardTemplate = GuestKind,
            UnitCardsPlace = cards,
        }));

    /// <summary>
    /// Unlike AllGuestBooks, this one also hands its modal the title and description. The title is
    /// made inside Framed, so it is looked up by its name, WindowTitle.
    /// </summary>
    public static Template OneGuestBook { get; } = new(() =>
        GuestBook(Text("exits_all_desc").Ref(out LocalizeText description), out var total, out var cards)
            .Ref(WindowTitle, out LocalizeText title)
            .With(new ReformedLocationModal
            {
                TitleLabel = title,
                DescriptionLabel = description,
                TotalCountLabel = total,
                IncludeGroup = Groups.Guests,
                ExcludeGroup = Groups.Visitors,
                UnitCardTemplate = GuestKind,
                UnitCardsPlace = cards,
            }));

    /// <summary>
    /// Dot starts at scale zero, so it stays unseen until the badge component shows it.
    /// </summary>
    public static UiObject HudButton() =>
        RoundButton("map", "locations_title").Opens<LocationsModal>().With(Dot().With(new VacantLocationBadge()));

    /// <summary>
    /// The frame shared by both guest books, without a modal: the caller adds its own and gives it
    /// total and cards. The grid starts empty and has five columns, so a sixth card begins a second
    /// row.
    /// </summary>
    private static UiObject GuestBook(UiObject description, out Label total, out UiObject cards) => Dialog(
        "exits_all_title",
        760,
        Row(
            description.Grow(),
            CardRow(
                Icon("guests_exits", 40),
                Column(Text("exits_total", TextStyle.Caption), Value(TextStyle.Figure).Ref(out total)).Gap(0)))
            .Gap(2 * Step),
        Grid(5).Aligned(Align.Top).Keep(out cards));

    /// <summary>
    /// Returns a root that carries LocationCard, as the Lodge template's type asks. Alternatives
    /// such as met and unmet, or open, travel and here, are all built at once and handed to that
    /// component.
    /// </summary>
    private static UiObject BuildLodge()
    {
        // Pin offsets point inward from their corner: (-Step, Step) at the bottom right, (Step,
        // -Step) at the top left. Columns makes the cards equally tall, and the Spacer takes up
        // the slack, so the rows below it line up from card to card. Ref searches the object
        // itself first, so requirementFace is the row's background, not one of its icons.
        var card = Card(
            Stack(Picture(280, 168).Ref(out Image preview)).On(Groove).With(
                Chip(Plum, Text("location_exits", TextStyle.OutlinedCaption).Ref(out LocalizeText exits))
                    .Pin(Align.BottomRight, -Step, Step),
                Column().Gap(Step / 2).Pin(Align.TopLeft, Step, -Step).Keep(out var profiles),
                Icon("exclamation", 32).Keep(out var attention).Pin(Align.TopRight, -Step, -Step)),
            Text("locations_title", TextStyle.Heading).Aligned(Align.Center).Ref(out LocalizeText title),
            Text("locations_title").Aligned(Align.Center).Ref(out LocalizeText description),
            Column().Gap(2).Keep(out var teasers),
            Spacer(),
            CardRow(
                    Icon("check", 28).Keep(out var met),
                    Icon("lock", 28).Keep(out var unmet),
                    Text("location_requirement", TextStyle.LightCaption).Grow().Ref(out LocalizeText requirement))
                .Tall(56).Ref(out Graphic requirementFace),
            Text("location_locked", TextStyle.Caption).Aligned(Align.Center).Keep(out var status),
            Text("location_coming_soon", TextStyle.Strong).Aligned(Align.Center).Inactive().Keep(out var comingSoon),
            Row(
                TextButton("location_open", Looks.Buy).RefusesWith("location_refused").NotesBelow().Grow().Ref(out Button open),
                TextButton("location_travel", Looks.Gold, "map").Grow().Ref(out Button travel),
                Centered(Icon("lantern", 28), Text("location_here", TextStyle.Strong)).Tall(48).On(Paper).Grow().Keep(out var here),
                IconButton("guests_exits", Looks.Paper).Ref(out Button guestBook)));

        // It appears under the pointer when the lodge is opened.
        travel.IgnoresStrayClicks = true;
        // The profile icons go into the column pinned over the preview's top left corner. Picture
        // puts its Image on the root, which is what this template's type asks for.
        card.Add(new LocationProfiles { ProfileIconsPlace = profiles, IconTemplate = new Template<Image>(() => Picture(32, 32)) });
        return card.Wide(336).With(new LocationCard
        {
            TitleLabel = title,
            DescriptionLabel = description,
            PreviewImage = preview,
            TeaserUI = teasers,
            TeaserPlace = teasers,
            TeaserTemplate = Teaser,
            Attention = attention,
            ComingSoonTooltip = comingSoon,
            LockTooltip = status,
            LockLabel = status.Require<LocalizeText>(),
            LockUnavailableFormat = "location_locked",
            LockVacantFormat = "location_vacant",
            LockTimerFormat = "{{location_earns_for}} {0}",
            LockTimeOutFormat = "location_till_full",
            RequirementUIPositive = met,
            RequirementUINegative = unmet,
            RequirementColored = requirementFace,
            RequirementColorPositive = Color.Hex(0x23402A),
            RequirementColorNegative = Ink,
            RequirementsLabel = requirement,
            ExitsCountLabel = exits,
            StatisticsButton = guestBook,
            OpenButton = open,
            TravelButton = travel,
            YouAreHere = here,
        });
    }
}
