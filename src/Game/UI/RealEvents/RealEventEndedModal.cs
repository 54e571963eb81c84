namespace Game.UI.RealEvents;

/// <summary>Tells a player who is still at an event that it is over. Its only way out leads home.</summary>
public sealed class RealEventEndedModal : Component
{
    [Inject] private LocationsController locations = null!;
    [Inject] private IModal modal = null!;

    public void Return()
    {
        if (locations.OwnedLocations.FirstOrDefault(location => location.Info.IsListed) is { } home)
            locations.TrySetLocation(home.Info.Id);

        modal.Hide();
    }
}
