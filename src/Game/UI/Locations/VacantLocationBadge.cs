/*
 * Takes the count of vacant ids anew on start and whenever a location is owned or vacated, so that
 * the badge keeps no tally of its own.
 */
namespace Game.UI.Locations;

/// <summary>Counts the locations that are waiting to be opened.</summary>
public sealed class VacantLocationBadge : Badge
{
    [Inject] private LocationsController locations = null!;

    public void UpdateLocation() => SetMissed(locations.VacantLocationIds.Count);

    protected override void OnStart()
    {
        base.OnStart();
        Listen(locations.OnLocationOwned, UpdateLocation);
        Listen(locations.OnLocationVacanted, UpdateLocation);
        UpdateLocation();
    }
}
