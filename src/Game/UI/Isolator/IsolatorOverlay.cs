/*
 * Places one counter over the first view of the isolator module and refreshes it on each
 * OnUnitIsolated, hiding it at zero.
 */
using Game.Controller.Units.Isolator;
using Game.UI.Modules;

namespace Game.UI.Isolator;

/// <summary>Counts, over the cell, the guests who are cooling off in it.</summary>
public sealed class IsolatorOverlay : Component
{
    [Inject] private LocationView locationView = null!;
    [Inject] private LocationSlot locationSlot = null!;
    [Inject] private IsolatorController isolator = null!;

    public required ModuleId IsolatorModule { get; init; }

    /// <summary>Has a label for the count.</summary>
    public required Template<WorldAnchor> CounterTemplate { get; init; }

    protected override void OnStart()
    {
        // With no view of the module nothing is created or listened to; with several, the first
        // alone is followed.
        if (!locationView.TryGet(IsolatorModule, out var views) || views is not [var cell, ..])
            return;
        var counter = CounterTemplate.Instantiate(SceneObject);
        var label = counter.SceneObject.FindInChildren<Label>();
        counter.Follow(cell);
        Listen(isolator.OnUnitIsolated, UpdateUI);
        UpdateUI();

        void UpdateUI()
        {
            // Counted afresh from the slot's units each time, so no running number has to be kept
            // in step.
            var count = locationSlot.Units.Values.Count(isolator.Info.IsIsolated);
            counter.SceneObject.IsActive = count > 0;
            label?.Text = $"{count}";
        }
    }
}
