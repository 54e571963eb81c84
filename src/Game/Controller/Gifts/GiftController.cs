using Core.Random;
using Core.Time;
using Core.Trade;

namespace Game.Controller.Gifts;

/// <summary>Offers a gift worth some hours of the location's income after each waiting interval.</summary>
public sealed class GiftController
{
    public const string TimerID = "GiftController";

    private readonly GiftsInfo giftInfos;
    private readonly TimeController time;
    private readonly TradeController trade;
    private readonly ParamsInfo paramsInfo;
    private readonly Randomizer<GiftInfo> randomizer;
    private readonly ParamAccumulator? moneySoftGenerator;
    private readonly ReactiveValue<Gift> gift = new();
    private GiftInfo? info;

    public GiftController(GiftsInfo giftInfos, TimeController time, TradeController trade, IParamsContainer paramsContainer)
    {
        (this.giftInfos, this.time, this.trade, paramsInfo) = (giftInfos, time, trade, paramsContainer.Info);
        randomizer = new Randomizer<GiftInfo>(giftInfos.GiftInfos, new ProbalityDistribution<GiftInfo>(giftInfos.GiftInfos));
        if (paramsContainer.TryGetIncome(out moneySoftGenerator))
            moneySoftGenerator.OnChanged.AddListener(_ => UpdateGift(gift.Value.State));
        Activate(true);
    }

    public IReadOnlyReactive<Gift> Gift => gift;

    public Event<Gift> OnTakeGift { get; } = new();

    public void Request()
    {
        if (gift.Value.State == GiftState.Available)
            gift.Value = gift.Value.WithState(GiftState.Requested);
    }

    /// <summary>Pays the gift. Its state stays until the window closes and declines it.</summary>
    public void Apply()
    {
        trade.Earn(gift.Value.Money);
        OnTakeGift.Raise(gift.Value);
        RestartWaitAsync().Forget();
    }

    public void Decline()
    {
        gift.Value = gift.Value.WithState(GiftState.Pending);
        RestartWaitAsync().Forget();
    }

    /// <summary>
    /// While it is off, the wait's end brings no gift. The wait is held in memory only, so each start of the location begins a
    /// fresh one.
    /// </summary>
    public void Activate(bool isActive)
    {
        time.ForgetTimerExpire(TimerID, Offer);
        if (!isActive)
            return;
        RestartWaitAsync().Forget();
        time.ListenTimerExpire(TimerID, Offer);
    }

    private async Routine RestartWaitAsync()
    {
        await Wait.Frame();
        time.SetTimer(TimerID, giftInfos.AvailabilityInterval, sync: false, TimerOverride.Max);
    }

    private void Offer()
    {
        info = randomizer.Pick();
        UpdateGift(GiftState.Available);
    }

    /// <summary>Each change of the income draws a new factor, also while the gift is shown; its window follows.</summary>
    private void UpdateGift(GiftState state)
    {
        if (moneySoftGenerator is null || (info ??= randomizer.Pick()) is not { } kind)
            return;
        var income = moneySoftGenerator.Gains * moneySoftGenerator.Multiplier;
        gift.Value = new Gift(paramsInfo.SoftMoney(income * kind.Multiplier.GetRandom()), state);
    }
}
