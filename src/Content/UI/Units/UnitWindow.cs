/*
 * Builds the sheet about one unit, with two alternative bodies in the same tree: tabs with needs
 * and character for guests, and a staff card for others. UnitGroupVariants is given both and the
 * group that tells them apart. UnitSummaryModal handles the selection and the switch to the
 * previous or next unit, while UnitUI gets the portrait and the texts. Needs and Character build
 * the tabs, and hand Room and Profile on as templates for their components to use; Profile does
 * the same with Trait.
 */
using Core.Analytics;
using Core.UI;
using Engine.UI;
using Game.UI.Units;
using Game.UI.Units.Necessities;
using Game.UI.Units.Profiles;
using Game.UI.Units.Recovery;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The sheet about one guest or gnome.</summary>
public static class UnitWindow
{
    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        // The arrows are wrapped in a second row further down because two components hold them:
        // UnitSummaryModal gets the inner row as SwitchUI, UnitGroupVariants the outer one among
        // its guest parts. With separate objects, neither overrules the other's choice to show or
        // hide.
        var arrows = Row(IconButton("arrow_left", size: 40).Keep(out var previous), IconButton("arrow_right", size: 40).Keep(out var next));
        var window = Sheet(
                "troll",
                Columns(
                    Portrait(200).Ref(out Image avatar).Keep(out var frame),
                    Column(
                        Row(Chip(Plum, Text("guests", TextStyle.OutlinedCaption).Ref(out LocalizeText group))),
                        Text("troll_desc").Ref(out LocalizeText description),
                        Text("unit_income", TextStyle.Strong).Ref(out LocalizeText income)).Grow(),
                    Tabs("unit", ("unit_needs", Needs()), ("unit_character", Character())).Wide(600).Keep(out var details),
                    Column().Wide(720).Keep(out var staffCard))
                        .Tall(SheetBodyHeight))
            .InHeader(Row(arrows).Keep(out var stepping))
            .Ref(WindowTitle, out LocalizeText name).Ref(WindowClose, out Button close).Ref(WindowPanel, out LayoutGroup panel);
        // Added ahead of the other components and kept in a variable, since the listeners below
        // call it.
        var screen = window.Add(new UnitSummaryModal
        {
            SwitchGroup = Groups.Guests,
            SwitchUI = arrows,
            SelectionTemplate = Kit.UnitKit.Selection,
            Panel = panel.Ui,
            CloseButton = close,
        });
        previous.OnClick(() => screen.Switch(next: false));
        next.OnClick(() => screen.Switch(next: true));
        // The camera's centre is worked out anew whenever the panel's dimensions change, not just
        // when the sheet opens.
        panel.Ui.Add(new RectTransformEvents()).OnDimensionsChange.AddListener(screen.UpdateCameraCenter);
        // The details and the stepping arrows belong to the guests, the staff card to the rest; a
        // new part for one kind has to be entered in the matching list. AnalyticalBehaviour has no
        // LifetimeProperty here, so it counts openings and not seconds.
        return window.With(
            new UnitUI
            {
                Avatar = avatar,
                AvatarUI = frame,
                NameLabel = name,
                DescriptionLabel = description,
                GroupLabel = group,
                ParamLabels = [new(Params.MoneyGeneration, income)],
            },
            new UnitGroupVariants { Group = Groups.Guests, ForMembers = [details, stepping], ForOthers = [staffCard] },
            new UnitStaffCard { StaffGroup = Groups.Staff, CardTemplate = StaffWindow.Card, Place = staffCard },
            new AnalyticalBehaviour { StartProperty = "unit_summary_count" });
    }

    /// <summary>
    /// The label inside the bar is also the Info of the ProgressBar beside it, so the text and the
    /// slider are captured separately. Bars and rooms start as empty containers, handed over with
    /// the template for their contents.
    /// </summary>
    private static UiObject Needs() => Columns(
            Card(Row().Stretched().Gap(0).Grow().Keep(out var bars)).Pad(Step).Grow(),
            Card(
                Text("unit_rested", TextStyle.Strong),
                Bar(Good, 22, Value(TextStyle.OutlinedCaption).Ref(out Label share)).With(new ProgressBar { Info = share })
                    .Ref(out Slider rested),
                Column().Gap(2).Keep(out var rooms)).Gap(6).Wide(200))
        .Gap(Step).With(
            new UnitNecessities { NecessitiesPlace = bars, NecessityTemplate = NeedsWindow.NeedBar },
            new UnitRecoveryUI
            {
                ProgressBar = rested,
                RecoveryModulesPlace = rooms,
                IndicatorTemplate = new Template<RecoveryModuleIndicator>(Room),
            });

    private static UiObject Room() =>
        Row(Picture(30, 30).Ref(out Image icon), Text("room", TextStyle.Body).Ref(out LocalizeText name).Grow())
        .With(new RecoveryModuleIndicator { Icon = icon, NameLabel = name, UnownedForegroundColor = Disabled.Darker(0.1f) });

    /// <summary>
    /// The host gets both the profile template and the text for a unit that has none.
    /// </summary>
    private static UiObject Character() => Card(Text("unit_no_profile").Keep(out var none))
        .With(new UnitProfileHost { ProfileTemplate = new Template<UnitProfileUI>(Profile), NoProfileUI = none });

    private static UiObject Profile() => Columns(
            Column(
                Centered(Picture(64, 64).Ref(out Image avatar)),
                Text("profile_diva", TextStyle.Heading).Aligned(Align.Center).Ref(out LocalizeText name),
                Text("profile_diva_desc", TextStyle.Caption).Aligned(Align.Center).Ref(out LocalizeText description))
                    .Gap(Step / 2).Wide(216),
            Column().Grow().Keep(out var traits))
        .With(new UnitProfileUI
        {
            Avatar = avatar,
            ProfileLabel = name,
            ProfileDescLabel = description,
            TraitsPlaces = [new(traits, new Template(Trait))],
        });

    /// <summary>
    /// The disc is scaled and the icon within it rotated, so the two motions act on separate
    /// objects. At the scale target of 1.12, the disc of 48 reaches 53.76, and the icon grows along
    /// with it.
    /// </summary>
    private static UiObject Trait() => Row(
            Disc(48, Picture(34, 34).Ref(out Image icon)).Keep(out var disc),
            Column(
                Text("trait_moody", TextStyle.Strong).Ref(out LocalizeText name),
                Text("trait_moody_desc", TextStyle.Caption).Ref(out LocalizeText description)).Gap(0).Grow())
        .With(
            new TraitUI { Icon = icon, NameLabel = name, DescriptionLabel = description },
            new TraitActivityIndicator
            {
                ScalePlace = disc,
                ScaleTarget = 1.12f,
                RotatePlace = icon.Ui,
                RotateTarget = 12,
                RotatePeriod = 2,
            });
}
