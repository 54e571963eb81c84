/*
 * Turns the sums that the bank reports for a period into reward text and into earnings, with the
 * info class describing and the controller paying, and both asking for the maximum so that text
 * and payout follow one rule.
 */
using Core.Rewards;
using Core.Trade;
using Game.Controller.Bank;

namespace Game.Controller.TimeTravel;

/// <summary>The income of some hours.</summary>
public sealed class TimeTravelMoneyRewardInfo(float hours) : TimeTravelRewardInfo(hours)
{
    [Inject] private ParamsInfo paramsInfo = null!;


    protected override string Describe(string color, bool isDark) =>
        $"<color=#{color}>{string.Join("<br/>", Bank.GetRewardMoney(Period, shouldBeMaximum: true).Select(Describe))}";

    /// <summary>
    /// Soft money takes the number format of its param info; without such info, or for other money,
    /// the money's own formatted text is used.
    /// </summary>
    private string Describe(IMoney money) => money is MoneyParam { Id: { } id } && id == ParamIds.MoneySoft
        ? $"<style={id.Name}> +{(paramsInfo.TryGet(id, out var info) ? info.FormatValue(money.Amount) : money.Formatted)}"
        : money.Formatted;
}

public sealed class TimeTravelMoneyRewardController(TimeTravelMoneyRewardInfo info, BankController bank, TradeController trade)
    : RewardController<TimeTravelMoneyRewardInfo>(info)
{
    public override void Deliver()
    {
        foreach (var money in bank.GetRewardMoney(Info.Period, shouldBeMaximum: true))
            trade.Earn(money);
    }
}
