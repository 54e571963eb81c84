using Core.Rewards;
using Game.Controller.Bank;
using Orvelle.Localization;

namespace Game.Controller.TimeTravel;

/// <summary>A reward of what the location would bring in some hours of real time.</summary>
public abstract class TimeTravelRewardInfo(float hours) : IRewardInfo
{
    [Inject] private StyleInfo style = null!;

    public TimeSpan Period => Core.Time.TimeUtility.FromSeconds(hours * 3600d);

    /// <summary>The param that the reward is about, for its card.</summary>
    public ParamId? TargetParam { get; init; }

    [Inject] protected BankController Bank { get; private set; } = null!;

    /// <summary>The same for every kind of time travel, so that screens can group them.</summary>
    public virtual string GetId() => "reward_timetravel";

    /// <summary>The travelled hours, as many as they are: a quarter of an hour is 0.25h.</summary>
    public string GetSummary() => $"{Period.TotalHours}{Localizator.Get("hours")}";

    public string GetTitle() => $"<sprite name=\"time\" tint=1> {GetSummary()}";

    public string GetBonus() => $"{typeof(TimeTravelRewardInfo).FullName} no implemented GetBonus method";

    public string GetDescription()
    {
        var id = this.GetLocalizationId();
        var particularId = FormattableString.Invariant($"{id}_{Period.TotalHours}");
        var text = Localizator.TryGet(particularId, out var found) || Localizator.TryGet(id, out found) ? found : id;
        return $"{text}<br>{GetSummary()}";
    }

    /// <summary>What the reward would give now, as rich text; without a colour, in the dark one for gains.</summary>
    public string GetGeneratedResult(Color resultColor = default) =>
        resultColor == default
            ? Describe(style.DarkPositiveTextColor.ToRgbHex(), isDark: true)
            : Describe(resultColor.ToRgbHex(), isDark: false);

    protected abstract string Describe(string color, bool isDark);
}
