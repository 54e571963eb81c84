/*
 * Keeps one availability per profile and moves it forward by events rather than polling. Check
 * stores the result of Evaluate and raises OnAvailabilityChanged if it differs; Evaluate, when
 * something is still missing, leaves a one-time listener that calls Check again. SetOwned enters
 * the same path from outside.
 */
namespace Game.Controller.Units.Profiles;

/// <summary>Follows, for every profile, whether it is owned or available, or which location or module it waits for.</summary>
public sealed class ProfilesAvailabilityController
{
    private static readonly ProfileUnavailable Unavailable = new();

    private readonly ProfilesInfo info;
    private readonly ProfilesSlot slot;
    private readonly LocationsController locations;
    private readonly Dictionary<ProfileId, IProfileAvailability> availabilities = [];

    public ProfilesAvailabilityController(ProfilesInfo info, ProfilesSlot slot, LocationsController locations)
    {
        (this.info, this.slot, this.locations) = (info, slot, locations);
        foreach (var profileId in slot.OwnedProfileIds)
            availabilities[profileId] = new ProfileAvailable();
        // Nobody can listen yet while the constructor runs, so the starting state has to be read
        // from Availabilities.
        foreach (var profile in info.CommonProfileInfos)
            Check(profile.Id);
    }

    public IReadOnlyDictionary<ProfileId, IProfileAvailability> Availabilities => availabilities;

    public IEnumerable<ProfileId> AvailableProfileIds =>
        availabilities.Where(entry => entry.Value is ProfileAvailable).Select(entry => entry.Key);

    public int AvailableProfilesCount => AvailableProfileIds.Count();
    public int ProfilesCount => availabilities.Count;
    public int OwnedProfilesCount => slot.OwnedProfilesCount;

    public Event<ProfileId, IProfileAvailability> OnAvailabilityChanged { get; } = new();

    public IProfileAvailability GetAvailability(ProfileId? profileId) =>
        profileId is null ? Unavailable : availabilities.GetValueOrDefault(profileId, Unavailable);

    public void SetOwned(ProfileId profileId)
    {
        if (slot.SetOwned(profileId))
            Check(profileId);
    }

    private void Check(ProfileId profileId)
    {
        // A profile that fails is logged and skipped, so the constructor's loop still reaches the
        // others.
        try
        {
            var before = availabilities.GetValueOrDefault(profileId);
            // Ownership is asked first, so an owned profile sets no more listeners. When no
            // location decides, the earlier answer stays, and Unavailable is used only if there
            // was none.
            var after = availabilities[profileId] =
                slot.IsOwned(profileId) ? new ProfileOwned() : Evaluate(profileId) ?? before ?? Unavailable;
            // Records compare by value: waiting for the same location as before raises nothing,
            // though the object is new.
            if (!after.Equals(before))
                OnAvailabilityChanged.Raise(profileId, after);
        }
        catch (Exception exception)
        {
            Log.Error($"Error while checking '{profileId}'", info);
            Log.Exception(exception, info);
        }
    }

    /// <summary>The first location of the chain that lists the profile decides; none when no location does.</summary>
    private IProfileAvailability? Evaluate(ProfileId profileId)
    {
        if (locations.Info.InitialLocationId is not { } locationId)
            return null;
        ProfileInfo? profile;
        // Follows the chain from the initial location; on leaving the loop, locationId is the one
        // that lists the profile.
        while (!info.TryGet(locationId, profileId, out profile))
        {
            if (!locations.Info.TryGetSequent(locationId, out var next))
                return null;
            locationId = next;
        }

        // The event comes for any location. If another one was bought, Check runs, finds this one
        // still missing and listens again.
        if (!locations.TryGetOwned(locationId, out var location))
            locations.OnLocationOwned.AddListenerOnce(_ => Check(profileId));
        if (!profile.HasRequiredModule)
            return location is null ? new ProfileRequireLocation(locationId) : new ProfileAvailable();

        var required = profile.RequiredModuleDescriptor;
        if (location is not null && location.TryGet(required, out var module))
        {
            if (module.IsOwned.Value)
                return new ProfileAvailable();
            // The module exists but is not owned, so the next change of its ownership settles the
            // matter.
            module.IsOwned.OnChanged.AddListenerOnce(_ => Check(profileId));
        }
        else if (location is { IsRegistrationFinished: false })
        {
            // As a listener it comes before the routine that restores the guests, who get their profiles then.
            location.OnRegistrationFinished.AddListenerOnce(() => Check(profileId));
        }

        return new ProfileRequireModule(required, locationId);
    }
}
