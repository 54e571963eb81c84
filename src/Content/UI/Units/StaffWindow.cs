/*
 * Builds the staff dialog and the card for one kind of staff. The dialog hands its scroll list,
 * header labels and Card to UnitsStaffModal; the card, built by Trade, hands its labels and its
 * fire and hire buttons to UnitStaffUI. No hiring or firing is decided here, only which element
 * plays which role. UnitWindow places Card too, in a column 720 wide against this dialog's 900, so
 * a change to Trade shows in both and has to fit the narrower one.
 */
using Core.Trade;
using Core.Trade.UI;
using Engine.UI;
using Game.UI.Params;
using Game.UI.Units;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>Where gnomes are hired and fired.</summary>
public static class StaffWindow
{
    /// <summary>One kind of staff, also on the sheet of each of them.</summary>
    public static Template<UnitStaffUI> Card { get; } = new(Trade);

    /// <summary>
    /// Card is read inside the lambda, so it is looked up when the dialog is built and not while
    /// the class initialises. UnitsStaffModal gets the ScrollView, not the column inside it, as the
    /// list. The group given here is the same one that UnitWindow gives to its UnitStaffCard, and
    /// the two should stay alike.
    /// </summary>
    public static Template Template { get; } = new(() => Dialog("staff", 900, ScrollBeyond(520, Column()).Ref(out ScrollView list))
        .InHeader(ParamValue(TextStyle.Light).Ref(out ParamUI count), Text("staff_wages", TextStyle.Light).Ref(out LocalizeText wages))
        .Ref(WindowClose, out Button close).With(new UnitsStaffModal
        {
            CloseButton = close,
            StaffGroup = Groups.Staff,
            UnitsScrollRect = list,
            CardTemplate = Card,
            StaffCountUI = count,
            SalaryLabel = wages,
        }));

    /// <summary>Each button keeps its slot when the other goes, so that a second click never lands on a different one.</summary>
    private static UiObject Trade() => CardRow(
            Portrait(80).Ref(out Image avatar).With(Icon("warning", 28).Pin(Align.TopLeft, -4, 4).Keep(out var nobody)),
            Column(
                Text("keeper", TextStyle.Heading).Ref(out LocalizeText name),
                Text("keeper_desc", TextStyle.Caption).Ref(out LocalizeText description)).Gap(2).Grow(),
            Column(
                Text("staff_wage_each", TextStyle.Caption).Ref(out LocalizeText each),
                Text("staff_wage_total", TextStyle.Caption).Ref(out LocalizeText total)).Gap(2).Wide(128),
            Centered(
                TextButton("staff_fire", Looks.Danger).Wide(104).Ref(out Button fire),
                Column(Text("staff_busy_research", TextStyle.Caption).Aligned(Align.Center).Ref(out LocalizeText busy)).Wide(104))
                    .Wide(104),
            Text("{0}/{1}", TextStyle.Figure with { Size = 24 }).Aligned(Align.Center).Wide(56).Ref(out LocalizeText count),
            Centered(
                PriceButton("staff_hire", TradeButton.TradeAction.PayIfAvailable, new MoneyFree()).Wide(136).Ref(out TradeButton hire),
                Text("staff_full", TextStyle.Caption).Aligned(Align.Center).Wide(136).Ref(out LocalizeText full)).Wide(136))
        .Ref(out Graphic panel).With(new UnitStaffUI
        {
            Avatar = avatar,
            TitleLabel = name,
            DescriptionLabel = description,
            CountLabel = count,
            SalaryLabel = each,
            SalaryTotalLabel = total,
            Panel = panel,
            PanelForegrounds = [name.Ui.Require<Graphic>(), count.Ui.Require<Graphic>()],
            NormalColors = new(CardFace, Ink),
            EmptyColors = new(Color.Hex(0xF8D9C6), BadText),
            FireLock = busy,
            FireButton = fire,
            HireButton = hire,
            EmptyWarnings = [nobody],
            FullWarning = full.SceneObject,
        });
}
