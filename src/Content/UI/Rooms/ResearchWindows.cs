/*
 * Builds the workshop's window, the research dialog and the cards in it. The workshop is an
 * upgrade sheet with a research button and a progress bar, driven by an EngineeringBureauModal.
 * The dialog's ResearchModal fills a scrolling column with cards made by Topic, and each card's
 * ResearchAreaCard receives its buttons, bar and labels. Teaser is shared by those cards and by
 * the notice of a new area.
 */
using Core.Analytics;
using Core.Trade;
using Core.Trade.UI;
using Engine.UI;
using Game.UI.EngineeringBureau;
using Game.UI.Shop;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The workshop's window, and the list of research that it leads to.</summary>
public static class ResearchWindows
{
    /// <summary>Crystals for skipping a whole research.</summary>
    private const int FinishPrice = 20;

    public static Template Workshop { get; } = new(BuildWorkshop);

    /// <summary>
    /// The column starts empty and scrolls once it is taller than 480. ResearchModal has to be on
    /// the root, as LodgeInterface opens this window by the type of its screen; the workshop is
    /// opened by its room instead.
    /// </summary>
    public static Template Research { get; } = new(() => Dialog(
            "research_title",
            820,
            Row(Icon("research", 28), Text("research_bonus"), Value(TextStyle.Strong).Ref(out Label bonus)),
            ScrollBeyond(480, Column().Keep(out var cards)))
        .Ref(WindowClose, out Button close).With(new ResearchModal
        {
            TotalResearchTime = bonus,
            CardTemplate = new Template<ResearchAreaCard>(Topic),
            CardParent = cards,
            ParamId = Params.ResearchBonus,
            CloseButton = close,
        }));

    /// <summary>
    /// Initialised after Research, so an initialiser above that read it directly would get null.
    /// Topic reads it only when a card is built, by which time it is set.
    /// </summary>
    internal static Template<LocalizeText> Teaser { get; } = new(() => Text("research_teaser_wing"));

    private static UiObject BuildWorkshop()
    {
        // Built ahead of the sheet, as is the progress below, so that the modal can be given
        // pieces that are placed inside the lambda. The refusal text is the one about a missing
        // engineer.
        var research = TextButton("research_title", Looks.Gold, "research").RefusesWith("research_no_engineer").Tall(64)
            .Ref(out Button open);
        // Hidden at first and handed to the modal as a whole, so the caption and the bar appear
        // and vanish together.
        var progress = Column(Text("research_running", TextStyle.Caption), StripedBar(Crystals, 18).Ref(out Slider bar)).Gap(2).Inactive();
        // The legend grows to take the free height, which keeps the progress and the button at the
        // bottom of the column. The modal also gets the sheet's own close button and panel, which
        // WindowClose and WindowPanel pick out of it.
        return RoomWindows.UpgradeSheet(legend => Column(Card(legend).Grow(), progress, research).Wide(RoomWindows.SideWidth))
            .Ref(WindowClose, out Button close).Ref(WindowPanel, out LayoutGroup panel).With(new EngineeringBureauModal
            {
                Group = Groups.Engineers,
                CloseButton = close,
                ResearchButton = open,
                Panel = panel.SceneObject,
                ResearchProgress = progress,
                ResearchFill = bar,
            });
    }

    /// <summary>The bar takes the start button's place, so that the second half of a double click cannot spend crystals.</summary>
    private static UiObject Topic() => CardRow(
            Portrait(104).Ref(out Image picture).With(Icon("lock", 32).Pin(Align.BottomRight, -2, 2).Keep(out var locked)),
            Column(
            Text("research_title", TextStyle.Heading).Ref(out LocalizeText title),
            Column().Gap(0).Keep(out var teasers),
            Text("research_by_engineers", TextStyle.Caption).Keep(out var engineers)).Gap(Step / 2).Grow(),
            PriceButton("build_finish", money: new MoneyHard(FinishPrice)).Wide(152).Ref(out TradeButton finish)
                .With(new ShopModalOpenerOnTradeFail { SourceName = "Research" })
                .With(new AnalyticalTradeButton { ItemId = "finish_research", Currencies = [MoneyHard.Currency] }),
            Column(
                Text("research_time", TextStyle.Strong).Aligned(Align.Center).Ref(out LocalizeText duration),
                TextButton("research_start", Looks.Buy).NotesBelow().Ref(out Button start),
                StripedBar(Crystals, 28, Value(TextStyle.Outlined).Ref(out Label left)).Ref(out Slider bar),
                Centered(Icon("check", 32), Text("research_done", TextStyle.Heading).Colored(GoodText)).Keep(out var done))
                    .Gap(Step / 2).Wide(168))
        .With(new ResearchAreaCard
        {
            TitleLabel = title,
            ResearchTime = duration,
            RemainingTime = left,
            ResearchButton = start,
            ResearchSlider = bar,
            Picture = picture,
            TradeButton = finish,
            SliderBlock = bar.SceneObject,
            LockLabel = locked,
            CompletedLabel = done,
            EngineersDescriptorLabel = engineers,
            TeasersParent = teasers,
            TeaserTemplate = Teaser,
        });
}
