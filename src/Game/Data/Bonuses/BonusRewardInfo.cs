/*
 * Builds the reward's texts by passing different templates to the bonus's Format, which supplies
 * the figure.
 */
using Core.Rewards;
using Orvelle.Localization;

namespace Game.Data.Bonuses;

/// <summary>A bonus as a reward.</summary>
public sealed class BonusRewardInfo(Bonus bonus) : IRewardInfo
{
    public Bonus Bonus => bonus;

    /// <summary>
    /// Null when there is no short text, which makes Format fall back and the title equal to
    /// GetBonus.
    /// </summary>
    private string? ShortText => Localizator.TryGet(bonus.ToLocalizationId("short"), out var text) ? text : null;

    public string GetTitle() => bonus.Format(ShortText, "");

    public string GetTitle(Color color) => bonus.Format(ShortText, color);

    public string GetSummary() => GetTitle();

    public string GetBonus() => bonus.Format(null, "");

    public string GetBonus(Color color) => bonus.Format(null, color);

    public string GetDescription() => bonus.Format(Localizator.Get(bonus.ToLocalizationDescriptionId()), "");
}
