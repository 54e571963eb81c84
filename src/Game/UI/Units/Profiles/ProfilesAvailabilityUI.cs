/*
 * Shows owned profiles out of the total, such as 3/12, written at the start and again whenever the
 * controller reports a change in availability.
 */
using Game.Controller.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>How many of the profiles the player owns.</summary>
public sealed class ProfilesAvailabilityUI : Component
{
    [Inject] private ProfilesAvailabilityController availability = null!;

    public required Label OwnedCount { get; init; }

    protected override void OnStart()
    {
        Listen(availability.OnAvailabilityChanged, UpdateCount);
        UpdateCount();
    }

    private void UpdateCount() => OwnedCount.Text = $"{availability.OwnedProfilesCount}/{availability.ProfilesCount}";
}
