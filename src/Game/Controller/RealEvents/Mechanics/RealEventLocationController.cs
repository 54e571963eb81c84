/*
 * Maps taking part in an event onto owning its location: it keeps no state of its own and asks or
 * tells the locations controller each time, so ownership is the only record of participation.
 */
namespace Game.Controller.RealEvents.Mechanics;

/// <summary>An event that lends the player a location of its own.</summary>
public sealed class RealEventLocationController(RealEventLocationInfo info, LocationsController locations) : IMechanicController
{
    public IRealEventMechanicInfo Info => info;

    public bool IsEnabled => locations.IsOwned(info.LocationId);

    public void Activated() => locations.TrySetLocation(info.LocationId);

    public bool IsActivated() => locations.CurrentLocation.Value?.Info.Id == info.LocationId;

    public void Enabled() => locations.Own(info.LocationId);

    public void Disabled() => locations.Disavow(info.LocationId);
}
