/*
 * Builds the bars once, at start; each bar then reads its own need, so nothing here has to follow
 * the values.
 */
using Game.Controller.Units.Necessities;

namespace Game.UI.Units.Necessities;

/// <summary>A bar for each need of one unit.</summary>
public sealed class UnitNecessities : Component
{
    [Inject] private NecessitiesController necessities = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private LocationId locationId = null!;

    public required SceneObject NecessitiesPlace { get; init; }
    public required Template<NecessityUI> NecessityTemplate { get; init; }

    protected override void OnStart()
    {
        // A unit without tracked needs gets no bars.
        foreach (var need in necessities.UnitNecessities.GetValueOrDefault(unitView.Unit)?.Necessities.Values ?? [])
        {
            // The template is instantiated without a scope, so the bar gets its param and value by
            // hand.
            if (need.Info is { } info)
                NecessityTemplate.Instantiate(NecessitiesPlace).Init(info, necessities.Info, locationId, need);
        }
    }
}
