/*
 * Builds the menu and keeps its busy badge and summary current. The choice is made inside the
 * cards, which write to the slot; this component only reads it back through OnServingChanged. Both
 * sides watch the schedule for the same job, so the badge and the disabled buttons appear
 * together.
 */
using Game.Data.Items;

namespace Game.UI.Kitchen;

/// <summary>The menu: a card for each food, and what the chosen one gives and costs.</summary>
public sealed class FoodServings : Component
{
    [Inject] private ScheduleController schedule = null!;
    [Inject] private LocationController location = null!;
    [Inject] private ItemsInfo items = null!;
    [Inject] private FoodInfo foodInfo = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private StyleInfo style = null!;
    [Inject] private Scope container = null!;

    /// <summary>The menu cannot be changed while this job runs.</summary>
    public required JobId BusyJobId { get; init; }

    public required SceneObject BusyBadge { get; init; }
    public required Label CurrentServingLabel { get; init; }
    public required SceneObject ServingCardsPlace { get; init; }
    public required Template<FoodServingCard> CardTemplate { get; init; }

    protected override void OnStart()
    {
        // The scope hands each card its own item and the busy job, which the card receives as its
        // blockingJobId.
        foreach (var food in items.Get(location.Info.Id).Where(item => foodInfo.IsFood(item.Id)))
            CardTemplate.Instantiate(ServingCardsPlace, container.With(food).With(BusyJobId));
        Listen(schedule.OnJobStarted, UpdateBusy);
        Listen(schedule.OnJobFinished, UpdateBusy);
        Listen(location.Slot.OnServingChanged, UpdateServing);
        UpdateBusy();
        // The listener reports only later changes, so the present serving is drawn once by hand.
        UpdateServing(location.Slot.Serving);
    }

    private void UpdateBusy() => BusyBadge.IsActive = schedule.IsDue(BusyJobId);

    private void UpdateServing(ItemId? serving)
    {
        // When the lookup finds no item, the label keeps the text it had.
        if (items.TryGet(location.Info.Id, serving, out var food))
        {
            CurrentServingLabel.Text = food.UsageEffects.Union(food.CreationEffects)
                .FormatEffects(paramsInfo, style.DarkPositiveTextColor, style.DarkNegativeTextColor);
        }
    }
}
