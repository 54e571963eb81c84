/*
 * Shows the averages that it finds in its scope, put there by the window that builds it and keeps
 * them up to date. At start it makes a bar for each averaged need, binds the overall colour, and
 * fills in the head count and the exits.
 */
using Game.Controller.Units.Necessities;

namespace Game.UI.Units.Necessities;

/// <summary>The average needs of one group.</summary>
public sealed class UnitsNecessitiesPanel : Component
{
    [Inject] private Scope container = null!;
    [Inject] private UnitsInfo unitsInfo = null!;
    [Inject] private UnitsGroup unitsGroup = null!;
    [Inject] private UnitsNecessity necessity = null!;
    [Inject] private IParamsContainer paramsContainer = null!;

    public required Image Icon { get; init; }
    public required Graphic TotalIndicator { get; init; }
    public required Gradient TotalColors { get; init; }
    public required SceneObject NecessitiesPlace { get; init; }
    public required Template<NecessityUI> NecessityTemplate { get; init; }

    /// <summary>Gets the number of units as argument 0.</summary>
    public required LocalizeText CapacityLabel { get; init; }

    public required Label CompleteLabel { get; init; }

    protected override void OnStart()
    {
        if (unitsInfo.TryGet(unitsGroup, out var group))
            Icon.Sprite = group.Icon;
        // The bound value serves only as a signal: the gradient is read at the normalized value
        // instead.
        Bind(necessity, _ => TotalIndicator.Color = TotalColors.Evaluate(necessity.ValueNormalized));
        foreach (var id in necessity.NecessityParamIds)
        {
            if (!paramsContainer.Info.TryGet(id, out var info))
                return;
            // A need without an average gets no bar. The others get a scope with the param and its
            // average, from which the bar follows the value by itself.
            if (necessity.TryGet(id, out var average))
                NecessityTemplate.Instantiate(NecessitiesPlace, NecessityUI.ScopeFor(container, info, average));
        }

        CapacityLabel.SetArgument(0, necessity.UnitsCount);
        // The exits label is bound only if the group's param exists and has an info to format it.
        if (paramsContainer.TryGetParam(unitsGroup.ExitsCountParamId, out var exits) && exits.Info is { } exitsInfo)
            Bind(exits, count => CompleteLabel.Text = exitsInfo.FormatLabel(count));
    }
}
