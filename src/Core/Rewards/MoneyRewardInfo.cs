/*
 * Describes a sum of money through localized formats that take the formatted amount, and delivers
 * it by having the trade controller earn it.
 */
using Core.Trade;
using Orvelle.Localization;

namespace Core.Rewards;

/// <summary>A sum of money as a reward.</summary>
public sealed class MoneyRewardInfo(IMoney money) : IRewardInfo
{
    public IMoney Money => money;

    public string GetTitle() => Localize("");

    public string GetSummary() => money.Formatted;

    public string GetBonus() => $"{GetType()} no implemented GetBonus method";

    public string GetDescription() => Localize("_desc");

    private string Localize(string postfix)
    {
        // The text for the currency wins over the one shared by all money, and the bare amount is
        // the last resort. For currency "Gold" and postfix "_desc" the keys tried are
        // reward_money_gold_desc, then reward_money_desc.
        var id = this.GetLocalizationId();
        return Localizator.TryGet($"{id}_{money.Currency.ToLowerInvariant()}{postfix}", out var format)
            || Localizator.TryGet(id + postfix, out format)
            ? string.Format(format, money.Formatted)
            : money.Formatted;
    }
}

public sealed class MoneyRewardController(MoneyRewardInfo info, TradeController trade) : RewardController<MoneyRewardInfo>(info)
{
    public override void Deliver() => trade.Earn(Info.Money);
}
