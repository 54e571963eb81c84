using Core.Rewards;
using Game.Controller.Analytics;
using Game.Controller.TimeTravel;

namespace Game.UI.Shop;

/// <summary>Reports the purchases of the trade button on its object. For a price in crystals, its scope must hold the reward.</summary>
public sealed class TradeButtonAnalytics : Component
{
    [Inject] private AnalyticsController analytics = null!;
    [Inject] private Scope container = null!;

    protected override void OnCreate() => Listen(SceneObject.Require<TradeButton>().OnPaid, Report);

    private static string IdOf(IRewardInfo reward) =>
        $"{reward.GetLocalizationId().Replace("reward_", "")}_{string.Concat(reward.GetSummary().Where(char.IsDigit))}";

    private void Report(IMoney price)
    {
        var reward = price is MoneyHard ? container.Resolve<IRewardInfo>() : null;
        analytics.LogEventAppAnalytics(
            "Store_Purchase",
            ("ID", reward is null ? "" : IdOf(reward)),
            ("PriceType", reward is null ? "" : "Crystal"),
            ("Type", reward is TimeTravelRewardInfo ? "Time" : ""));
    }
}
