namespace Game.UI.Locations;

/// <summary>The base of the windows that count who has gone home: a total, and a card for each kind of unit.</summary>
public abstract class ReformedModal : Component
{
    [Inject] private Scope container = null!;
    [Inject] private UnitsController units = null!;

    public Label? TotalCountLabel { get; init; }

    public required UnitsGroup IncludeGroup { get; init; }

    public required UnitsGroup ExcludeGroup { get; init; }

    public required Template<ReformedCard> UnitCardTemplate { get; init; }

    public required UiObject UnitCardsPlace { get; init; }

    [Inject]
    protected LocationsController Locations { get; private set; } = null!;

    /// <summary>The cards are those of the first location's kinds.</summary>
    protected void CountOver(IReadOnlyList<LocationInfo> counted)
    {
        var scope = container.With<IEnumerable<LocationInfo>>(counted);
        var kinds = counted.Take(1).SelectMany(location => units.Info.Get(location.Id, IncludeGroup));
        foreach (var kind in kinds.Where(kind => !(kind.Group <= ExcludeGroup)))
            UnitCardTemplate.Instantiate(UnitCardsPlace, scope.With(kind.GroupInfo));

        Lifetime.BindTotal(Locations.OwnedAmong(counted), IncludeGroup.ExitsCountParamId, total => TotalCountLabel?.Text = total);
    }
}
