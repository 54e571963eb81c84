namespace Game.UI.Locations;

/// <summary>Counts who has gone home from all the owned locations.</summary>
public sealed class ReformedAllLocationsModal : ReformedModal
{
    protected override void OnStart() => CountOver([.. Locations.OwnedLocations.Select(location => location.Info)]);
}
