using Core.Rewards;
using Game.Controller.Analytics;
using Game.Controller.Quests;

namespace Game.UI.Quests;

/// <summary>Reports the money that a quest has paid. It goes before <see cref="QuestArchiveModal"/>, which claims the next quest.</summary>
public sealed class AnalyticalQuestReward : Component
{
    [Inject] private TradeController trade = null!;
    [Inject] private LocationController location = null!;
    [Inject] private AnalyticsController analytics = null!;
    [Inject] private QuestController quest = null!;
    [Inject] private QuestsController questsController = null!;

    /// <summary>The param that holds the coins.</summary>
    public required ParamId ParamId { get; init; }

    /// <summary>Names the currency of the crystals.</summary>
    public required IMoney Money { get; init; }

    protected override void OnStart()
    {
        if (SceneObject.Find<CanvasModal>() is { } modal && SceneObject.Find<QuestArchiveModal>() is not null)
            Listen(modal.OnHidden, Report);
    }

    private void Report()
    {
        if (quest.Info.RewardInfo is not MoneyRewardInfo { Money: var paid })
            return;

        analytics.LogEventAppAnalytics(
            "Mission_Reward",
            ("ID", questsController.ArchivedQuestCount),
            ("Money", paid is MoneyParam ? paid.Amount : 0),
            ("MoneyBalance", location.RootModule.TryGetParam(ParamId, out var coins) ? coins.Value : 0),
            ("Crystals", paid is MoneyHard ? paid.Amount : 0),
            ("CrystalsBalance", trade.Slot.Money[Money.Currency]?.Value ?? 0));
    }
}
