using Core.Ads;
using Core.Trade;
using Game.Controller.Bank;

namespace Game.Controller.Bonuses;

/// <summary>Applies one bonus to one location, from its construction until it is disposed.</summary>
public interface IBonusController : IDisposable
{
    Bonus Info { get; }

    static CoupleFactory<Bonus, IBonusController> CreateCouples() => new CoupleFactory<Bonus, IBonusController>()
        .Register<BankBonus, BankBonusController>()
        .Register<IncomeBonus, IncomeBonusController>()
        .Register<MoneyBonus, MoneyBonusController>()
        .Register<RemoveAdsBonus, RemoveAdsBonusController>();
}

/// <param name="IsNew">The bonus is being obtained here and now, not restored and not obtained in another location.</param>
public readonly record struct BonusStartInfo(bool IsNew);

/// <summary>The base of the controller of one kind of bonus.</summary>
public abstract class BonusController<TBonus>(TBonus info) : IBonusController where TBonus : Bonus
{
    public TBonus Info { get; } = info;

    Bonus IBonusController.Info => Info;

    /// <summary>For undoing the bonus.</summary>
    protected Lifetime Lifetime { get; } = new();

    public void Dispose() => Lifetime.Dispose();
}

/// <summary>Lets the bank count more hours away.</summary>
public sealed class BankBonusController : BonusController<BankBonus>
{
    public BankBonusController(BankBonus info, BankController bank) : base(info)
    {
        bank.AddBankDuration(info.Name, info.Duration);
        Lifetime.AtEnd(() => bank.RemoveBankDuration(info.Name));
    }
}

/// <summary>Multiplies the hourly income.</summary>
public sealed class IncomeBonusController : BonusController<IncomeBonus>
{
    public IncomeBonusController(IncomeBonus info, IParamsContainer paramsContainer) : base(info)
    {
        if (paramsContainer.Info.GetLinked(ParamIds.MoneySoft, LinkedParamPurpose.Generator) is not { } generatorId)
            return;
        var effect = new ParamEffect(generatorId, isMultiplier: true, info.Rate);
        paramsContainer.AddEffect(info.Name, effect);
        Lifetime.AtEnd(() => paramsContainer.RemoveEffect(info.Name, effect));
    }
}

/// <summary>Pays once, in the location where it is obtained.</summary>
public sealed class MoneyBonusController : BonusController<MoneyBonus>
{
    public MoneyBonusController(MoneyBonus info, BonusStartInfo start, TradeController trade) : base(info)
    {
        Log.Info(
            start.IsNew ? $"Money bonus delivering [{info.Money.Formatted}]" : $"Money bonus is old, skipping [{info.Money.Formatted}]");
        if (start.IsNew)
            trade.Earn(info.Money);
    }
}

/// <summary>Counts every rewarded video as watched.</summary>
public sealed class RemoveAdsBonusController : BonusController<RemoveAdsBonus>
{
    public RemoveAdsBonusController(RemoveAdsBonus info, AdsController ads) : base(info)
    {
        ads.IsRewardedVideoBypass.Value = true;
        Lifetime.AtEnd(() => ads.IsRewardedVideoBypass.Value = false);
    }
}
