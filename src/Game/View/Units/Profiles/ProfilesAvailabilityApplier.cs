namespace Game.View.Units.Profiles;

/// <summary>Lets the location hand out exactly those profiles that the player owns or could have.</summary>
public sealed class ProfilesAvailabilityApplier : Component
{
    [Inject] private ProfilesController profiles = null!;

    [Inject]
    private void Init(ProfilesAvailabilityController availability)
    {
        Listen(availability.OnAvailabilityChanged, SetAvailability);
        foreach (var (profileId, state) in availability.Availabilities)
            SetAvailability(profileId, state);
    }

    private void SetAvailability(ProfileId profileId, IProfileAvailability availability) =>
        profiles.AllowProfile(profileId, availability is ProfileOwned or ProfileAvailable);
}
