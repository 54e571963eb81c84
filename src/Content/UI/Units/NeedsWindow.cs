/*
 * Builds a window with two tabs, one for the needs of the guests and one for the album of special
 * guests. The repeated parts are passed on as templates, each with a container for the copies: the
 * modal gets Panel, a panel gets NeedBar, and the album gets SpecialGuest. UnitsNecessitiesModal
 * runs the first tab and the header, while the album has a UnitsSpecial of its own. Need bars and
 * the disc behind a panel's icon share the gradient Mood, so equal values look alike.
 */
using Engine.Rendering;
using Engine.UI;
using Game.UI.Units;
using Game.UI.Units.Necessities;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>How the guests are, and the album of the special ones.</summary>
public static class NeedsWindow
{
    /// <summary>From a need that is not met at all to one that is.</summary>
    internal static readonly Gradient Mood = new((0.25f, Bad), (0.5f, Coins), (0.8f, Good));

    public static Template Template { get; } = new(Build);

    /// <summary>
    /// Both marks start in the middle of the bar and differ by colour alone; NecessityUI receives
    /// them separately as SerifCritical and SerifFatal. The caption "food" is just the first text,
    /// since the label goes to NecessityUI too.
    /// </summary>
    internal static Template<NecessityUI> NeedBar { get; } = new(() => Column(
            Centered(VerticalBar(Good, 26).Ref(out Slider bar)
                .With(Mark(Coins.Darker(0.2f)).Keep(out var critical), Mark(BadText).Keep(out var fatal)))
                .Stretched().Grow(),
            Centered(Picture(30, 30).Ref(out Image icon)),
            Text("food", TextStyle.Caption).Aligned(Align.Center).Ref(out LocalizeText name))
        .Gap(Step / 2).Wide(72).Grow()
        .With(new NecessityUI { Bar = bar, Icon = icon, NameLabel = name, SerifCritical = critical, SerifFatal = fatal, Colors = Mood }));

    /// <summary>
    /// At 36 units wide it sticks out 5 on either side of a bar of 26, so it can be seen against
    /// any fill.
    /// </summary>
    private static UiObject Mark(Color color) => Rounded(color, 1.5f).Sized(36, 3).Pin(Align.Center);

    /// <summary>
    /// The text for an empty house lies inside PanelsPlace, next to where the panels go, so code
    /// that clears that container of all its children would take the text as well. In the header,
    /// 12 and 20 put into CapacityFormat read "12/20" after the bed.
    /// </summary>
    private static UiObject Build() => Dialog(
            "needs_title",
            760,
            Tabs(
                "needs",
                ("unit_needs", Column(
                    Column(Text("needs_no_guests").Aligned(Align.Center).Grow().Keep(out var empty)).Grow().Keep(out var panels),
                    CardRow(Icon("damage"), Text("needs_unrest", TextStyle.Strong), Bar(Bad, 22).Grow().Ref(out Slider unrest)),
                    Text("needs_hint", TextStyle.Caption))),
                ("specialguests", Album())).Tall(460))
        .InHeader(Value(TextStyle.Light).Ref(out Label house), Value(TextStyle.Light).Ref(out Label exits))
        .With(new UnitsNecessitiesModal
        {
            TotalNecessity = unrest,
            Group = Groups.Guests,
            PanelsPlace = panels,
            PanelTemplate = new Template<UnitsNecessitiesPanel>(Panel),
            CapacityGroup = Groups.Guests,
            CapacityLabel = house,
            CapacityFormat = "<sprite name=bed> {0}/{1}",
            ExitsLabel = exits,
            NoGuestPanelInfo = empty,
        });

    /// <summary>
    /// A radius of 56 on a square of 112 makes the backing a full circle. The row at the end starts
    /// empty and is given to the panel as NecessitiesPlace, together with the template of the bars.
    /// </summary>
    private static UiObject Panel() => CardRow(
            Column(
                Centered(Stack(Picture(72, 72).Ref(out Image icon)).Sized(112).On(Good, radius: 56).Ref(out Graphic mood)),
                Text("needs_guests", TextStyle.Heading).Aligned(Align.Center).Ref(out LocalizeText count),
                Text("needs_rested", TextStyle.Caption).Aligned(Align.Center),
                Value(TextStyle.Heading).Aligned(Align.Center).Ref(out Label rested)).Aligned(Align.Center).Wide(184),
            Row().Stretched().Grow().Keep(out var bars))
        .Stretched().Pad(2 * Step).Grow().With(new UnitsNecessitiesPanel
        {
            Icon = icon,
            TotalIndicator = mood,
            TotalColors = Mood,
            NecessitiesPlace = bars,
            NecessityTemplate = NeedBar,
            CapacityLabel = count,
            CompleteLabel = rested,
        });

    /// <summary>
    /// Bound to UnitsSpecial right here, so the window's modal needs no reference to the album or
    /// its cards.
    /// </summary>
    private static UiObject Album() =>
        Column(Text("special_count").Ref(out LocalizeText count), Column().Keep(out var cards)).With(new UnitsSpecial
        {
            SpecialGroup = Groups.SpecialGuests,
            CountLabel = count,
            CardTemplate = new Template(SpecialGuest),
            SpecialUnitsPlace = cards,
        });

    /// <summary>
    /// Two portraits share one place in the row: the unknown one shows at first and the known one
    /// starts inactive. Revealable gets both, and they must not be active together or the card
    /// would show two. The avatar image belongs to the known portrait, so a picture set on it stays
    /// hidden until that one is shown. In IncomeFormat an income of 40 gives "+40/" and then
    /// whatever stands for the named {hours}.
    /// </summary>
    private static UiObject SpecialGuest() => CardRow(
            Portrait(96).Keep(out var unknown),
            Portrait(96).Inactive().Ref(out Image avatar).Keep(out var known),
            Column(
                Text("special_unknown", TextStyle.Heading).Ref(out LocalizeText name),
                Text("special_unknown_desc", TextStyle.Caption).Ref(out LocalizeText description),
                Value(TextStyle.Strong).Ref(out Label effects)).Gap(2).Grow(),
            Value(TextStyle.Heading).Ref(out Label income))
        .With(new UnitSpecialCard
        {
            Avatar = avatar,
            AvatarRevealable = new Revealable(unknown, known),
            TitleLabel = name,
            DescriptionLabel = description,
            ParamsLabel = effects,
            IncomeLabel = income,
            IncomeFormat = "+{0}/{hours}",
            AbilityFormat = "{special_ability}",
        });
}
