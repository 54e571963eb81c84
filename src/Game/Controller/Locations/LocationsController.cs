namespace Game.Controller.Locations;

/// <summary>The player's chain of locations: which are owned, which is being played, and which may be opened next.</summary>
public sealed class LocationsController : Controller<LocationsInfo, LocationsSlot>
{
    private const string CurrentLocationKey = "LocationsController::CurrentLocation";

    private readonly SlotsResolver slotsResolver;
    private readonly Scope container;
    private readonly ReactiveValue<LocationController?> currentLocation = new();
    private readonly Dictionary<LocationId, LocationController> ownedLocations = [];
    private readonly HashSet<LocationId> satisfied = [];
    private readonly HashSet<LocationId> vacant = [];

    public LocationsController(LocationsInfo info, LocationsSlot slot, SlotsResolver slotsResolver, Scope container) : base(info, slot)
    {
        (this.slotsResolver, this.container) = (slotsResolver, container);
        OnLocationPreviousRequirementSatisfied.AddListener(UpdateVacancy);
        if (info.InitialLocationId is { } initial)
            slot.TryOwnLocation(initial);
        foreach (var locationId in slot.GetOwnedLocations().ToList())
            TryAddOwned(locationId);
        CurrentLocationName.OnChanged.AddListener(SetCurrent, CurrentLocationName.Value);
    }

    public ReactivePlayerPrefString CurrentLocationName { get; } = new(CurrentLocationKey, "");

    public IReadOnlyReactive<LocationController?> CurrentLocation => currentLocation;
    public IReadOnlyCollection<LocationController> OwnedLocations => ownedLocations.Values;
    public IReadOnlyCollection<LocationId> VacantLocationIds => vacant;

    public Event<LocationId, bool> OnLocationPreviousRequirementSatisfied { get; } = new();

    /// <summary>A location has become available to own, or has stopped being so without having been owned.</summary>
    public Event<LocationId, bool> OnLocationVacanted { get; } = new();

    public Event<LocationController> OnLocationOwned { get; } = new();
    public Event<LocationController> OnLocationDisowned { get; } = new();

    public bool IsOwned(LocationId locationId) => Slot.IsOwnedLocation(locationId);

    /// <summary>The location that will be current when the controller is made on this save and these preferences.</summary>
    public static LocationId? ExpectedCurrent(LocationsInfo info, LocationsSlot slot) =>
        LocationIds.TryGet(new ReactivePlayerPrefString(CurrentLocationKey, "").Value, out var named) && slot.IsOwnedLocation(named)
            ? named
            : info.InitialLocationId;

    public bool IsVacant(LocationId locationId) => vacant.Contains(locationId);

    public bool IsPreviousRequirementSatisfied(LocationId locationId) => satisfied.Contains(locationId);

    public bool IsAvailable(LocationId locationId) => IsVacant(locationId) || IsOwned(locationId);

    /// <summary>The controller of a location the save owns. One given up keeps running, but is not found here.</summary>
    public bool TryGetOwned(LocationId? locationId, [NotNullWhen(true)] out LocationController? location)
    {
        location = locationId is not null && IsOwned(locationId) ? ownedLocations.GetValueOrDefault(locationId) : null;
        return location is not null;
    }

    /// <summary>Asks for a switch. A location that is not owned leads to the initial one.</summary>
    public bool TrySetLocation(LocationId locationId)
    {
        if (!Info.TryGet(locationId, out _) || !Scenes.IsRegistered(locationId.Name))
            return false;
        CurrentLocationName.Value = locationId.Name;

        // The name may stand there already, from before the location was owned.
        SetCurrent(locationId.Name);
        return true;
    }

    public void Own(LocationId locationId)
    {
        if (!Slot.TryOwnLocation(locationId) || TryAddOwned(locationId) is not { } location)
            return;
        vacant.Remove(locationId);
        OnLocationOwned.Raise(location);
    }

    /// <summary>Gives the location up in the save. Its controller goes on until the game is started again.</summary>
    public void Disavow(LocationId locationId)
    {
        if (TryGetOwned(locationId, out var location) && Slot.TryDisavowLocation(locationId))
            OnLocationDisowned.Raise(location);
    }

    private void SetCurrent(string name)
    {
        if (LocationIds.TryGet(name, out var locationId) && TryGetOwned(locationId, out var location)
            || TryGetOwned(Info.InitialLocationId, out location))
            currentLocation.Value = location;
    }

    private LocationController? TryAddOwned(LocationId locationId)
    {
        // One given up and owned again goes on with the controller it had.
        if (ownedLocations.TryGetValue(locationId, out var location))
            return location;
        if ((location = Resolve(locationId)) is null)
            return null;
        UnlockNextAsync(location).Forget();
        return ownedLocations[locationId] = location;
    }

    private LocationController? Resolve(LocationId locationId)
    {
        if (!Info.TryGet(locationId, out var info)
            || slotsResolver(typeof(LocationSlot), locationId.Name) is not LocationSlot slot
            || slotsResolver(typeof(LocationTimeSlot), LocationTimeSlot.NameOf(locationId)) is not LocationTimeSlot timeSlot)
        {
            return null;
        }

        container.CreateChild(builder => builder.Instance(timeSlot)).Inject(slot);
        return container.CreateChild(builder =>
        {
            builder.Instance(locationId);
            builder.Instance(info);
            builder.Instance(slot);
            builder.Singleton<LocationController>();
            builder.Singleton<RootModuleController>().AsInterfaces();
        }).Resolve<LocationController>();
    }

    private async Routine UnlockNextAsync(LocationController location)
    {
        if (!Info.TryGetSequent(location.Info.Id, out var nextId) || !Info.TryGet(nextId, out var next))
            return;
        IParam? progress;
        while (!location.RootModule.TryGetParam(Info.RequirePreviousParamId, out progress))
            await Wait.Frame();
        progress.OnChanged.AddListener(value => SetSatisfied(nextId, value >= next.RequirePreviousParamAmount), progress.Value);
    }

    private void SetSatisfied(LocationId locationId, bool isSatisfied)
    {
        if (isSatisfied ? !IsOwned(locationId) && satisfied.Add(locationId) : satisfied.Remove(locationId))
            OnLocationPreviousRequirementSatisfied.Raise(locationId, isSatisfied);
    }

    private void UpdateVacancy(LocationId locationId, bool isSatisfied)
    {
        if (Info.TryGet(locationId, out var info) && !info.IsListed)
            return;
        if (isSatisfied ? vacant.Add(locationId) : vacant.Remove(locationId))
            OnLocationVacanted.Raise(locationId, isSatisfied);
    }
}

/// <summary>Finds, or makes, the saved section of the given type and name.</summary>
public delegate Orvelle.Persistence.Slot? SlotsResolver(Type slotType, string? slotName);
