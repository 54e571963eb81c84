/*
 * Puts together the wardens' window: the upgrade sheet with two tabs beside it, one for the odds
 * and one for the room's legend. The odds card is built first and its pieces are caught in
 * variables, which a QuarterModal on the window then receives.
 */
using Engine.UI;
using Game.UI.Modules;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The upgrade window of the wardens' quarters, with the odds in a brawl beside it.</summary>
public static class GuardHouseWindow
{
    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        // One slider serves both sides: its fill is Good for the wardens, and the ground that it
        // leaves bare is Bad for the guests. At 0.6, three fifths would be the wardens' colour.
        // The places for stats and badges start empty and are handed over with templates to fill
        // them.
        var odds = Card(
            Pill(Text("guard_each", TextStyle.LightCaption).Grow(), Row().Gap(2 * Step).Keep(out var stats)),
            Row(
                Text("guard_wardens", TextStyle.Strong).Colored(GoodText).Ref(out LocalizeText wardens).Grow(),
                Text("guard_guests", TextStyle.Strong).Colored(BadText).Ref(out LocalizeText guests)),
            Bar(Good, 22).Colored(Bad).Ref(out Slider power),
            new UiObject("Badges").Tall(36).Keep(out var badges),
            Text("guard_hint", TextStyle.Caption));
        // The card is built outside this lambda because variables declared inside it could not be
        // reached by the modal below. Badges are 36 high, as is their row, so a change of one
        // calls for the other.
        return RoomWindows.UpgradeSheet(legend => Tabs("", ("guard_odds", odds), ("room_legend", Card(legend))).Wide(340))
            .With(new QuarterModal
            {
                HpParam = Params.HitPoints,
                DamageParam = Params.Damage,
                PowerSlider = power,
                BadgesPlace = badges,
                BadgeTemplate = new Template<Image>(() => Picture(36, 36).Pin(Align.Bottom)),
                GuardId = Units.Warden,
                GuardsLabel = wardens,
                GuestsLabel = guests,
                GuestsGroups = [Groups.RegularGuests, Groups.SpecialGuests],
                StatsPlace = stats,
                StatTemplate = RoomWindows.Figure(TextStyle.Light),
                BaseStatColor = Color.White,
            });
    }
}
