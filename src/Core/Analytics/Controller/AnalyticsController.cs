using Core.Ads;
using Core.Analytics.Data;
using Core.Extensions;
using Core.Time;
using Core.Trade;
using Orvelle;
using Orvelle.Helpers.Extensions;

namespace Core.Analytics.Controller;

/// <summary>The game's one path to analytics. By itself it reports sessions, time played, balances and ads.</summary>
public class AnalyticsController<TInfo, TSlot> : Controller<TInfo, TSlot>, IAnalyticsController, IStartable, IDisposable
    where TInfo : AnalyticsInfo
    where TSlot : AnalyticsSlot
{
    private static readonly AnalyticsNetwork[] MainNetworks = [AnalyticsNetwork.Amplitude, AnalyticsNetwork.Tarnwick];

    private readonly IOrvelle plugin = OrvelleLocator.getPlugin();
    private string pushNotificationState = "none";

    public AnalyticsController(TInfo info, TSlot slot, TimeController time, TradeController trade, AdsController ads) : base(info, slot)
    {
        Lifetime.Listen(slot.SessionsCount.OnChanged, count => SetUntracked(info.PropAppSessionsCount, count));
        Lifetime.Listen(slot.Numbers.OnItemChanged, (name, number) => SetUntracked(name, number.Value));
        NoteFirstSession(time);
        WatchMoney(trade.Slot);
        WatchAds(ads);
        foreach (var property in info.NumberProperties) ApplyDefault(property);
    }

    protected Lifetime Lifetime { get; } = new();

    public virtual void Start()
    {
        CountSession();
        CountTimePlayedAsync(Lifetime.Token).Forget();
    }

    public virtual void Dispose() => Lifetime.Dispose();

    public void LogEvent(string eventName, params (string Name, object Value)[] arguments) =>
        Send("Event", eventName, arguments, MainNetworks, plugin.SendEvent);

    public void LogEventAppAnalytics(string eventName, params (string Name, object Value)[] arguments) =>
        Send("Event", eventName, arguments, [AnalyticsNetwork.Firebase], plugin.SendEvent);

    public void LogEventForced(string eventName, params (string Name, object Value)[] arguments) =>
        Send("Event (forced)", eventName, arguments, MainNetworks, plugin.SendEventForced);

    public void SetImpressionEventData(params (string Name, object Value)[] arguments)
    {
        var data = ToDictionary(arguments);
        ProductAnalytics.SetImpressionEventData(data);
        TarnwickAnalitycs.SetImpressionEventData(data);
    }

    public void SetPushNotificationData(string source) => pushNotificationState = source;

    public void SetUntracked(string propertyName, int value) => SetUserProperty(propertyName, value);

    public void SetUntracked(string propertyName, double value) => SetUserProperty(propertyName, value);

    public void SetUntracked(string propertyName, string value) => SetUserProperty(propertyName, value);

    public double Get(string propertyName) => Slot.Numbers.TryGetValue(propertyName, out var number) ? number.Value : 0;

    public void SetDefault(string propertyName, double defaultValue) => SetIf(false, propertyName, defaultValue);

    public void Set(string propertyName, double value) => Slot.Numbers.GetOrCreate(propertyName).Value = value;

    public double Add(string propertyName, double delta) => Slot.Numbers.GetOrCreate(propertyName).Value += delta;

    /// <summary>Keeps the greatest value seen; true when this one was stored.</summary>
    public bool Max(string propertyName, double value) => SetIf(value > Get(propertyName), propertyName, value);

    /// <summary>Keeps the smallest value seen; true when this one was stored.</summary>
    public bool Min(string propertyName, double value) => SetIf(value < Get(propertyName), propertyName, value);

    private static Dictionary<string, object> ToDictionary((string Name, object Value)[] arguments)
    {
        var data = new Dictionary<string, object>(arguments.Length);
        foreach (var (name, value) in arguments) data[name] = value;
        return data;
    }

    private bool SetIf(bool replaces, string propertyName, double value)
    {
        if (!replaces && Slot.Numbers.ContainsKey(propertyName)) return false;
        Set(propertyName, value);
        return true;
    }

    private void SetUserProperty(string propertyName, object value)
    {
        foreach (var network in MainNetworks) plugin.SetUserProperty(propertyName, value, network);
    }

    private void Send(
        string kind,
        string eventName,
        (string Name, object Value)[] arguments,
        AnalyticsNetwork[] networks,
        Action<string, Dictionary<string, object>, AnalyticsNetwork> send)
    {
        Engine.Log.Guard(() =>
        {
            var data = ToDictionary(arguments);
            foreach (var network in networks) send(eventName, data, network);
        });

        Log($"{kind} generated: {eventName}[{string.Join(',', arguments)}]");
    }

    private void NoteFirstSession(TimeController time)
    {
        if (Slot.FirstSessionTime.Value != default) return;
        if (time.IsSynchronized) Slot.FirstSessionTime.Value = time.Now;
        else time.OnSynchronized.AddListenerOnce(now => Slot.FirstSessionTime.Value = now);
    }

    private void WatchMoney(TradeSlot trade)
    {
        trade.Money.OnItemChanged.AddListener((currency, balance) => ReportBalance(currency, balance.Value), trade.Money);
        if (Info.LogPropMoneySpend) trade.Money.OnItemAdded.AddListener(CountSpending, trade.Money);
    }

    private string MoneyProperty(string currency) => $"{Info.PropMoneyPrefix}_{currency.ToLowerInvariant()}";

    private void ReportBalance(string currency, double balance)
    {
        SetUntracked(MoneyProperty(currency), balance);
        if (Info.LogPropMoneyMax) Max($"{MoneyProperty(currency)}_max", balance);
    }

    private void CountSpending(string currency, Orvelle.Helpers.Reactive.ReactiveValue<double> balance) =>
        Lifetime.Listen(balance.OnChange, (before, after) =>
        {
            if (after < before) Add($"{MoneyProperty(currency)}_spend", before - after);
        });

    private void WatchAds(AdsController ads)
    {
        Lifetime.Listen(ads.OnInterstitialWillShow, context =>
        {
            SetImpressionEventData(("interstitial_ad_type", context), ("revenueType", "ads"));
            this.Inc(Info.PropAdsInterstitialCount);
        });
        Lifetime.Listen(
            ads.OnRewardedVideoWillShow, context => SetImpressionEventData(("reward_ad_type", context), ("revenueType", "ads")));
        Lifetime.Listen(ads.OnRewardedVideoShowed, (_, success) =>
        {
            if (success) this.Inc(Info.PropAdsRewardedCount);
        });
    }

    private void ApplyDefault(PropertyInfo<double> property)
    {
        switch (property.Lifetime, property.IsTracked)
        {
            case (PropertyLifetime.Session, true):
                Set(property.Name, property.DefaultValue);
                break;
            case (PropertyLifetime.Session, false):
                SetUntracked(property.Name, property.DefaultValue);
                break;
            case (PropertyLifetime.Unlimited, true):
                SetDefault(property.Name, property.DefaultValue);
                break;
            case (PropertyLifetime.Unlimited, false):
                Error($"Property '{property.Name}' default value is not implemented");
                break;
            default:
                Error($"Property '{property.Name}' lifetime '{property.Lifetime}' is not implemented");
                break;
        }
    }

    private void CountSession()
    {
        var session = World.Current.Get<AnalyticsSession>();
        if (session.IsCounted) return;
        session.IsCounted = true;

        var count = ++Slot.SessionsCount.Value;
        LogEventForced(
            Info.EventAppStart, ("session", count), ("dev", AnalyticsSession.IsDevelopment), ("push_notification", pushNotificationState));
        Log($"Session #{count} is started");
    }

    private async Routine CountTimePlayedAsync(CancellationToken token)
    {
        while (true)
        {
            await Wait.Seconds(1, token);
            Add(Info.PropAppLifeTime, 1d / Info.PropAppLifeTimeUnitRatio);
        }
    }
}

/// <summary>One run of the game is one session, however many controllers are built in it.</summary>
internal sealed class AnalyticsSession
{
#if DEBUG
    public const bool IsDevelopment = true;
#else
    public const bool IsDevelopment = false;
#endif

    public bool IsCounted { get; set; }
}
