namespace Game.UI.Locations;

/// <summary>Lists the locations as cards, with the number of guests that all of them have sent home.</summary>
public sealed class LocationsModal : Component
{
    [Inject] private Scope container = null!;
    [Inject] private LocationsController locations = null!;
    [Inject] private IModalsController modals = null!;

    public Button? StatisticsButton { get; init; }

    /// <summary>Gets the total as argument 0.</summary>
    public required LocalizeText StatisticsLabel { get; init; }

    /// <summary>The group whose exits are totalled.</summary>
    public required UnitsGroup UnitsGroup { get; init; }

    public required Template<LocationCard> LocationTemplate { get; init; }

    public required UiObject LocationsPlace { get; init; }

    protected override void OnStart()
    {
        if (StatisticsButton is not null)
            Listen(StatisticsButton.OnClick, () => modals.Show<ReformedAllLocationsModal>());

        foreach (var info in locations.Info.All.Where(info => info.IsListed))
            LocationTemplate.Instantiate(LocationsPlace, container.With(info));

        var exits = UnitsGroup.GetExitsCountParamIds(includeSelf: true).FirstOrDefault();
        Lifetime.BindTotal(locations.OwnedLocations, exits, total => StatisticsLabel.SetArgument(0, total));
    }
}
