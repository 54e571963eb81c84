/*
 * Keeps the badge's number equal to the count of profiles that can be taken, read at the start and
 * again after each availability change.
 */
using Game.Controller.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Marks that there is a profile to be taken.</summary>
public sealed class AvailableProfileBadge : Badge
{
    [Inject] private ProfilesAvailabilityController availabilities = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(availabilities.OnAvailabilityChanged, Count);
        Count();
    }

    private void Count() => SetMissed(availabilities.AvailableProfilesCount);
}
