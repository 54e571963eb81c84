/*
 * Runs the life of a location's units. Start waits until the location is registered, restores the
 * saved units or gives the initial ones, and only then lets the clock drive them. Add lists a unit
 * under its kind and numbers it in its groups; Persist and Unpersist move a listed unit in and out
 * of the save, the counts and the effects; Remove normally unpersists and then unlists. The lists,
 * the group numbers and runtimeOnlyUnits must agree, since a unit counts as persisted merely by
 * being absent from the last.
 */
using Core.Messaging;

namespace Game.Controller.Units;

/// <summary>
/// A location's units. A unit is runtime-only while it is on its way in or out, and persisted while it is saved with the location,
/// counted in its group and bringing its stay effects.
/// </summary>
public sealed partial class UnitsController : IManager<UnitController>, IStartable, IDisposable
{
    private readonly UnitsSlot slot;
    private readonly LocationController location;
    private readonly IParamsContainer parameters;
    private readonly ScheduleController schedule;
    private readonly NecessitiesInfo necessitiesInfo;
    private readonly IMessageSender<GameMessage> gameMessenger;
    private readonly Dictionary<UnitId, List<UnitController>> namedUnits = [];
    private readonly HashSet<UnitController> runtimeOnlyUnits = [];
    private readonly Dictionary<UnitId, IndicesPool> unitIndicesPools = [];
    private readonly Dictionary<UnitsGroup, IndicesPool> groupIndicesPools = [];
    /// <summary>
    /// Holds an entry for the unit's own group and each group above it. The entry for its own group
    /// is also what Contains tests.
    /// </summary>
    private readonly Dictionary<(UnitsGroup Group, UnitController Unit), int> groupedUnitIndices = [];
    private readonly Lifetime lifetime = new();
    /// <summary>
    /// Cached snapshot, set to null whenever namedUnits changes. The array is replaced and never
    /// altered, so a loop over an older one stays valid.
    /// </summary>
    private UnitController[]? all;

    public UnitsController(
        UnitsInfo info,
        UnitsSlot slot,
        LocationController location,
        IParamsContainer parameters,
        ScheduleController schedule,
        NecessitiesInfo necessitiesInfo,
        IMessageSender<GameMessage> gameMessenger)
    {
        (Info, this.slot, this.location, this.parameters) = (info, slot, location, parameters);
        (this.schedule, this.necessitiesInfo, this.gameMessenger) = (schedule, necessitiesInfo, gameMessenger);
        Infos = info.TryGet(location.Info.Id, out var kinds) ? [.. kinds] : [];
        counts = new GroupParams(parameters, group => group.CountParamId);
        capacities = new GroupParams(parameters, group => group.CapacityParamId);
        exits = new GroupParams(parameters, group => group.ExitsCountParamId);
        // Needs the three GroupParams above, which it fills.
        RegisterGroupParams();
    }

    public UnitsInfo Info { get; }

    /// <summary>The kinds of unit that this location has.</summary>
    public IReadOnlyList<UnitInfo> Infos { get; }

    /// <summary>Kind by kind. It is a snapshot: units may come and go while it is walked.</summary>
    public IReadOnlyList<UnitController> All => Snapshot;

    public Event<UnitController> OnUnitAdded { get; } = new();

    /// <summary>True on persisting, false on unpersisting.</summary>
    public Event<UnitController, bool> OnUnitPersisted { get; } = new();

    public Event<UnitController> OnUnitSilentUnpersisted { get; } = new();

    /// <summary>The first unit of its kind has been persisted, in any location.</summary>
    public Event<UnitController> OnUnitPresented { get; } = new();

    public Event<UnitController> OnUnitWillRemove { get; } = new();

    /// <summary>Also raised for a unit that has only left the scene; see <see cref="Contains"/>.</summary>
    public Event<UnitController> OnUnitRemoved { get; } = new();

    IEnumerable<UnitController> IManager<UnitController>.Managed => All;
    Event<UnitController> IManager<UnitController>.OnAdded => OnUnitAdded;
    Event<UnitController> IManager<UnitController>.OnRemoved => OnUnitRemoved;

    private UnitController[] Snapshot => all ??= [.. namedUnits.Values.SelectMany(units => units)];

    public void Start() => StartAsync().Forget();

    public void Dispose()
    {
        // Ends the ticking and cancels the wait in StartAsync before the units let go of their
        // states.
        lifetime.Dispose();
        foreach (var unit in Snapshot)
            unit.State.ReleaseParamsSource(unit);
    }

    /// <summary>Adds nothing for a kind that this location does not have. Enter effects come only with <see cref="Persist"/>.</summary>
    public void Add(UnitId unitId, bool persist)
    {
        if (GetInfo(unitId) is { } info)
            Add(info, new UnitDescriptor(unitId, GetOrNew(unitIndicesPools, unitId).Retain()), persist);
    }

    public void Persist(UnitController unit)
    {
        // Only a listed runtime-only unit passes, so a second call neither counts nor pays twice.
        if (!runtimeOnlyUnits.Remove(unit))
            return;
        unit.State.EnterTime.Value = schedule.CurrentTime.Value;
        location.Slot.Units[unit.Descriptor] = unit.State;
        counts[unit.Info.Group]?.Value += 1;
        var enter = IncludeGeneratorMultipliers(unit.Info.EnterEffects);
        // The descriptor serves as source id, and Unpersist must use the same one to take the stay
        // effects back. Enter effects are not taken back there.
        parameters.AddEffects(unit.Descriptor.ToString(), [.. enter, .. unit.Info.StayEffects]);
        if (Info.TryGetEnterMessage(unit.Info.Group, out var message))
            Announce(message, enter);
        OnUnitPersisted.Raise(unit, true);
        if (slot.SetPresented(unit.Info.Id))
            OnUnitPresented.Raise(unit);
    }

    /// <param name="silentExit">The unit still pays its exit effects, but is not counted or announced as having left.</param>
    public void Unpersist(UnitController unit, bool silentExit)
    {
        // Remove also calls this for units that are runtime-only already; they stop here and pay
        // no exit effects a second time.
        if (!Contains(unit) || !runtimeOnlyUnits.Add(unit))
            return;
        // Computed before the stay effects go, so a multiplier that the unit itself brings still
        // applies to its exit payment.
        var exit = IncludeGeneratorMultipliers(unit.Info.ExitEffects);
        parameters.RemoveEffects(unit.Descriptor.ToString(), unit.Info.StayEffects);
        parameters.AddEffects(unit.Descriptor.ToString(), exit);
        counts[unit.Info.Group]?.Value -= 1;
        location.Slot.Units.Remove(unit.Descriptor);
        if (silentExit)
        {
            OnUnitSilentUnpersisted.Raise(unit);
        }
        else
        {
            exits[unit.Info.Group]?.Value += 1;
            if (Info.TryGetExitMessage(unit.Info.Group, out var message))
                Announce(message, exit);
        }

        OnUnitPersisted.Raise(unit, false);
    }

    /// <summary>Removes the latest unit of the kind.</summary>
    public void Remove(UnitId unitId)
    {
        if (Get(unitId) is [.., var latest])
            Remove(latest);
    }

    /// <param name="unpersist">When false the unit only leaves the scene: it stays listed, counted and saved.</param>
    public void Remove(UnitController unit, bool unpersist = true, bool silentUnpersist = false)
    {
        if (!Contains(unit))
            return;
        // Listeners here still find the unit listed and counted; those of OnUnitRemoved find it
        // gone, unless it only left the scene.
        Log.Guard(() => OnUnitWillRemove.Raise(unit));
        if (unpersist)
        {
            Unpersist(unit, silentUnpersist);
            Unlist(unit);
        }

        Log.Guard(() => OnUnitRemoved.Raise(unit));
    }

    /// <summary>
    /// What it makes is also stored, so a list handed out for a kind without units is the one that
    /// later units join.
    /// </summary>
    private static TValue GetOrNew<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key) where TKey : notnull where TValue : new() =>
        map.TryGetValue(key, out var value) ? value : map[key] = new TValue();

    private void Add(UnitInfo info, UnitDescriptor descriptor, bool persist)
    {
        // A restored unit gets its saved state back through GetOrCreate. A runtime-only unit gets
        // a state outside the save, which Persist files later.
        var state = persist ? location.Slot.Units.GetOrCreate(descriptor) : new UnitState(schedule.CurrentTime.Value);
        // The home is chosen before the unit is listed, so the unit does not take up room in its
        // own search.
        var unit = new UnitController(
            info, state, descriptor, Info.UnitCommonParamIds, parameters.Info, necessitiesInfo, location,
            FindHome(info)?.Descriptor ?? default);
        if (persist)
        {
            parameters.AddEffects(descriptor.ToString(), info.StayEffects);
            counts[info.Group]?.Value += 1;
        }
        else
        {
            runtimeOnlyUnits.Add(unit);
        }

        GetOrNew(namedUnits, info.Id).Add(unit);
        all = null;
        // Distinct keeps a group that is reached twice from retaining two numbers, of which only
        // the last could be released.
        foreach (var group in info.Group.EnumerateAscending(includeSelf: true).Distinct())
            groupedUnitIndices[(group, unit)] = GetOrNew(groupIndicesPools, group).Retain();
        // Raised last, so that listeners can already query the unit and its group numbers.
        Log.Guard(() => OnUnitAdded.Raise(unit));
    }

    private void Unlist(UnitController unit)
    {
        runtimeOnlyUnits.Remove(unit);
        if (!namedUnits[unit.Info.Id].Remove(unit))
            return;
        unit.State.ReleaseParamsSource(unit);
        all = null;
        // The index returns to the pool, so a later unit of the kind may bear the same descriptor.
        unitIndicesPools[unit.Info.Id].Release(unit.Descriptor.Index);
        foreach (var group in unit.Info.Group.EnumerateAscending(includeSelf: true))
        {
            if (groupedUnitIndices.Remove((group, unit), out var index))
                groupIndicesPools[group].Release(index);
        }
    }

    /// <summary>The first built home that has room, else the first of all.</summary>
    private ModuleController? FindHome(UnitInfo info)
    {
        var capacityId = CapacityGroupOf(info)?.CapacityParamId;
        return location.GetOwned(info.HomeModuleId).FirstOrDefault(HasRoom) ?? location.Get(info.HomeModuleId).FirstOrDefault();

        // Counts runtime-only units too. A home with a capacity of 2 has room with 1 unit assigned
        // and none with 2.
        bool HasRoom(ModuleController home) =>
            home.TotalEffect(capacityId) > All.Count(unit => unit.HomeModuleDescriptor == home.Descriptor);
    }

    /// <summary>What multiplies a currency's hourly income also multiplies one-off payments in it.</summary>
    private List<ParamEffect> IncludeGeneratorMultipliers(IEnumerable<ParamEffect> effects) =>
    [
        .. effects.Select(effect =>
            parameters.TryGetParam(effect.ParamId, out _)
            && parameters.TryGetParam(effect.ParamId, LinkedParamPurpose.Generator, out var generator)
            && generator is ParamAccumulator { HasMultiplier: true, Multiplier: var multiplier }
                ? new ParamEffect(effect.ParamId, effect.IsMultiplier, effect.Value * multiplier)
                : effect),
    ];

    private void Announce(IncomeMessage message, List<ParamEffect> effects)
    {
        // Without a soft money effect nothing is sent. The amount is already multiplied: a payment
        // of 50 under a multiplier of 2 is announced as 100.
        if (effects.FindIndex(effect => effect.ParamId == ParamIds.MoneySoft) is not (>= 0 and var payment))
            return;
        message.Amount = effects[payment].Value;
        gameMessenger.Send(message);
    }

    private async Routine StartAsync()
    {
        await location.WhenRegistered(lifetime.Token);
        AddTopGradeCapacities();
        // Homes are settled before any unit is added, so the units given below cannot shift the
        // choice for other kinds.
        var starters = Infos.Where(info => info.AmountInitial > 0).Select(info => (Info: info, Home: FindHome(info))).ToList();
        if (location.Slot.IsInitialUnitsGiven)
        {
            Restore();
        }
        else if (Infos.Count > 0)
        {
            starters.FindAll(starter => starter.Home is { IsOwned.Value: true }).ForEach(starter => AddInitial(starter.Info));
            location.Slot.IsInitialUnitsGiven = true;
        }

        // Applies after a restore as well: a home still unbuilt has not given its starters, and
        // the listener does not outlive the session.
        foreach (var (info, home) in starters)
        {
            if (home is { IsOwned.Value: false })
                home.IsOwned.OnChanged.AddListenerOnce(_ => AddInitial(info));
        }

        // Comes last, so no unit is updated before all the saved ones are back.
        lifetime.Listen(schedule.OnTimeChanged, Tick);
    }

    private void AddInitial(UnitInfo info)
    {
        for (var i = 0; i < info.AmountInitial; i++)
            Add(info.Id, persist: true);
    }

    private void Restore()
    {
        // Works on a copy of the keys, since the loop removes entries.
        foreach (var descriptor in location.Slot.Units.Keys.ToList())
        {
            // TryRetain stands last because it claims the index, which must happen only once the
            // kind and the room are certain. Units restored earlier in the loop use up room for
            // later ones.
            if (descriptor.IsValid && GetInfo(descriptor.Id) is { } info && GetCapacityRest(info) >= 1
                && GetOrNew(unitIndicesPools, info.Id).TryRetain(descriptor.Index))
            {
                Add(info, descriptor, persist: true);
            }
            else if (!descriptor.IsValid)
            {
                Log.Warning($"{nameof(UnitsController)}: the saved unit '{descriptor}' is of no kind that exists and is dropped");
                location.Slot.Units.Remove(descriptor);
            }
            else if (!All.Any(unit => unit.Descriptor == descriptor))
            {
                // Tables that say otherwise may come back, and with them the unit; a new one must not take its place meanwhile.
                Log.Warning($"{nameof(UnitsController)}: the saved unit '{descriptor}' has no place here now and stays in the save");
                GetOrNew(unitIndicesPools, descriptor.Id).TryRetain(descriptor.Index);
            }
        }
    }

    private void Tick(TimeSpan delta)
    {
        var time = schedule.CurrentTime.Value;
        // Walks one snapshot: a unit added during the tick waits for the next, and one removed
        // during it may still be updated once.
        foreach (var unit in Snapshot)
            unit.Update(time, delta);
    }
}
