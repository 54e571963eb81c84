/*
 * Shows one food with its effects and cost, and writes its id to the slot when the button is
 * clicked. The click redraws nothing itself: OnServingChanged leads to UpdateButton, so the card
 * that loses the choice is redrawn as well as the one that gains it. Jobs starting and finishing
 * lead there too, because the blocking job disables the button.
 */
using Game.Data.Items;

namespace Game.UI.Kitchen;

/// <summary>One food of the menu, with the button that has the chefs cook it.</summary>
public sealed class FoodServingCard : Component
{
    [Inject] private ItemInfo item = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private StyleInfo style = null!;
    [Inject] private LocationSlot slot = null!;
    [Inject] private ScheduleController schedule = null!;
    [Inject] private JobId blockingJobId = null!;

    public required Image Icon { get; init; }
    public required LocalizeText TitleLabel { get; init; }
    public required Label EffectsLabel { get; init; }
    public required Button Button { get; init; }

    /// <summary>Gets "chosen" or "choose" as argument 0, and the cost of a serving as argument 1.</summary>
    public required LocalizeText ButtonLabel { get; init; }

    public required string ButtonLabelFreeId { get; init; }
    public required string ButtonLabelPaidId { get; init; }
    public required string CurrentLabelId { get; init; }
    public required string NotCurrentLabelId { get; init; }
    public required ButtonColor ButtonColor { get; init; }
    public required Color ButtonCurrentFaceColor { get; init; }

    protected override void OnStart()
    {
        (Icon.Sprite, TitleLabel.Id) = (item.Icon, item.Id.ToLocalizationId());
        EffectsLabel.Text = item.UsageEffects.FormatEffects(paramsInfo, style.DarkPositiveTextColor, style.DarkNegativeTextColor);
        Listen(schedule.OnJobStarted, UpdateButton);
        Listen(schedule.OnJobFinished, UpdateButton);
        Listen(slot.OnServingChanged, UpdateButton);
        Listen(Button.OnClick, () => slot.Serving = item.Id);
        UpdateButton();
    }

    private void UpdateButton()
    {
        var isCurrent = slot.Serving == item.Id;
        // The chosen food cannot be chosen again, and no food can be chosen while the blocking job
        // is due.
        Button.Interactable = !isCurrent && !schedule.IsDue(blockingJobId);
        ButtonColor.UpdateColors(Button.Interactable);
        ButtonColor.Border?.Enabled = !isCurrent;
        // Comes after UpdateColors, so that the chosen card's own face colour is the last one
        // applied.
        if (isCurrent)
            ButtonColor.Face?.Color = ButtonCurrentFaceColor;

        // A food without a soft money effect leaves the cost null, which selects the free wording
        // both in Describe and in the label's id.
        item.CreationEffects.TryGet(ParamIds.MoneySoft, out var cost);
        ButtonLabel.Arguments = [Localizator.Get(isCurrent ? CurrentLabelId : NotCurrentLabelId), Describe(cost)];
        ButtonLabel.Id = cost is null ? ButtonLabelFreeId : ButtonLabelPaidId;
    }

    /// <summary>
    /// A cost whose param is unknown to paramsInfo still appears, as a bare number.
    /// </summary>
    private string Describe(ParamEffect? cost) => cost is null
        ? Localizator.Get(nameof(MoneyFree))
        : paramsInfo.TryGet(cost.ParamId, out var coins) ? coins.FormatLabel(cost.Value) : $"{cost.Value}";
}
