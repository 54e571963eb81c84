using Core.Rewards;
using Game.Controller.TimeTravel;
using Game.Data.Schedule;
using Orvelle.Localization;

namespace Game.UI.Shop;

/// <summary>
/// Gives the blurb of an offer of time away the number of lodge hours that its real hours are, so that its figure can be
/// checked against the HUD's income, which is for a lodge hour.
/// </summary>
public sealed class LodgeHoursBlurb : Component
{
    [Inject] private ScheduleInfo schedule = null!;

    public required IRewardInfo Reward { get; init; }

    public required LocalizeText Blurb { get; init; }

    protected override void OnStart()
    {
        var away = Reward as TimeTravelRewardInfo ?? (Reward as ComplexRewardInfo)?.OfType<TimeTravelRewardInfo>().FirstOrDefault();
        if (away is not null)
            Blurb.Arguments = [Math.Round(away.Period.TotalHours * schedule.TimeSpeed)];
    }
}
