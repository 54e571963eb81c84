/*
 * Drives units' needs from the schedule's time changes and turns threshold crossings into events
 * and wishes. UpdateNecessities lowers or raises the params of persisted units; each write can
 * make UnitNecessity raise OnCritical or OnFatal, which arrive at SetCritical and SetFatal and
 * from there reach this class's own events. After the units, the group aggregates are refreshed,
 * and their changes can start battles in BattlesController. Units enter through AddUnit and leave
 * through RemoveUnit, while group membership follows whether a unit is persisted.
 */
using Game.Controller.Units.Intents;

namespace Game.Controller.Units.Necessities;

/// <summary>
/// Lets the persisted units' needs fall while the location is played, and keeps track of who is critical and who is fatal.
/// Its events are raised inside the game clock's tick.
/// </summary>
public sealed class NecessitiesController
{
    /// <summary>
    /// Floor for values written by a tick. Time alone therefore cannot take a need down to a
    /// threshold below 5; other writers of the param are not bound by it.
    /// </summary>
    private const float MinimalParamValue = 5;

    private readonly LocationController location;
    private readonly UnitsController units;
    private readonly Dictionary<ParamId, Need> needs = [];

    /// <summary><see cref="needs"/> as a few rows that a tick searches faster than it hashes.</summary>
    private readonly Need[] needRows;
    private readonly Dictionary<UnitsGroup, UnitsNecessity> groupNecessities = [];
    private readonly OrderedDictionary<UnitController, UnitNecessity> unitNecessities = [];
    private readonly HashSet<UnitController> fatalUnits = [];

    public NecessitiesController(
        NecessitiesInfo info, LocationController location, ScheduleController schedule, UnitsController units, IntentsController intents)
    {
        (Info, this.location, this.units) = (info, location, units);
        foreach (var row in info.GetNecessities(location.Info.Id))
            needs.Add(row.ParamId, new Need(row, new ParamAccumulator(null) { Base = row.Generation }, []));
        // Copied once needs is complete; a need added to the dictionary later would be missing
        // here, and RateOf would throw for it.
        needRows = [.. needs.Values];
        foreach (var group in info.ProcessingGroups)
            groupNecessities.Add(group, new UnitsNecessity(info, units.Get(group).Where(units.IsPersisted)));

        // Recovery passes null, which IntentsController ignores, so a wish arises on becoming
        // critical and not on getting better.
        OnCriticalUnit.AddListener((_, unit, isCritical) => intents.Wish(unit, isCritical ? info.CriticalIntentId : null));
        OnFatalUnit.AddListener((_, unit, _) => intents.Wish(unit, info.FatalIntentId));
        units.OnUnitAdded.AddListener(AddUnit);
        units.OnUnitPersisted.AddListener(TrackUnitInGroup);
        units.OnUnitRemoved.AddListener(RemoveUnit);
        schedule.OnTimeChanged.AddListener(UpdateNecessities);
    }

    public NecessitiesInfo Info { get; }
    public IReadOnlyCollection<ParamId> NecessityParamIds => needs.Keys;
    public IReadOnlyDictionary<UnitsGroup, UnitsNecessity> GroupNecessities => groupNecessities;
    public IReadOnlyDictionary<UnitController, UnitNecessity> UnitNecessities => unitNecessities;

    /// <summary>A unit is listed once for each need in which it is critical.</summary>
    public IEnumerable<UnitController> CriticalUnits => needs.Values.SelectMany(need => need.CriticalUnits);

    /// <summary>A unit stays here, whatever becomes of its needs, until <see cref="RemoveFatalUnit"/>.</summary>
    public IReadOnlyCollection<UnitController> FatalUnits => fatalUnits;

    public Event<UnitNecessity> OnUnitNecessityAdded { get; } = new();
    public Event<ParamId, UnitController, bool> OnCriticalUnit { get; } = new();

    /// <summary>Never raised with false.</summary>
    public Event<ParamId, UnitController, bool> OnFatalUnit { get; } = new();

    public Event<UnitController, bool> OnTrackedUnitInGroup { get; } = new();

    public IReadOnlyCollection<UnitController> GetCriticalUnits(ParamId necessityId) =>
        needs.GetValueOrDefault(necessityId)?.CriticalUnits ?? [];

    public bool IsCriticalUnit(UnitController unit) =>
        unitNecessities.TryGetValue(unit, out var necessity) && necessity.CriticalIds.Count > 0;

    public bool IsFatalUnit(UnitController unit) => fatalUnits.Contains(unit);

    public bool TryGet(ParamId necessityId, [NotNullWhen(true)] out NecessityInfo? info) =>
        (info = needs.GetValueOrDefault(necessityId)?.Info) is not null;

    /// <summary>Changes how fast a need falls, for all units.</summary>
    public void AddEffect(string sourceName, ParamEffect effect) =>
        needs.GetValueOrDefault(effect.ParamId)?.Generator.Apply(sourceName, effect);

    public void RemoveEffect(string sourceName, ParamEffect effect) =>
        needs.GetValueOrDefault(effect.ParamId)?.Generator.Withdraw(sourceName, effect);

    public void RemoveFatalUnit(UnitController unit) => fatalUnits.Remove(unit);

    private void AddUnit(UnitController unit)
    {
        // A unit that is not persisted yet joins its groups later, through OnUnitPersisted.
        if (units.IsPersisted(unit))
            TrackUnitInGroup(unit, true);
        var necessity = new UnitNecessity(Info, unit);
        if (necessity.Necessities.Count == 0)
            return;
        // Stored before the listeners are attached, because attaching them can raise
        // OnCriticalUnit at once, and its listeners may look the unit up.
        unitNecessities.Add(unit, necessity);
        // UnitNecessity judges its params in its constructor, before anyone can listen, so needs
        // that are critical already are handed over here. ToList takes a snapshot that later
        // changes to the set cannot disturb.
        necessity.OnCritical.AddListener(
            (id, isCritical) => SetCritical(id, unit, isCritical), necessity.CriticalIds.Select(id => (id, true)).ToList());
        necessity.OnFatal.AddListener((id, isFatal) => SetFatal(id, unit, isFatal), necessity.FatalIds.Select(id => (id, true)).ToList());
        OnUnitNecessityAdded.Raise(necessity);
    }

    private void RemoveUnit(UnitController unit)
    {
        // A unit that has only left the scene will be back.
        if (units.Contains(unit) || !unitNecessities.Remove(unit, out var necessity))
            return;
        // Detached first, so that param changes caused by the clean-up below cannot mark the
        // departed unit as critical again.
        necessity.OnCritical.RemoveAllListeners();
        necessity.OnFatal.RemoveAllListeners();
        foreach (var paramId in necessity.CriticalIds)
            SetCritical(paramId, unit, false);
    }

    private void SetCritical(ParamId paramId, UnitController unit, bool isCritical)
    {
        var criticalUnits = needs[paramId].CriticalUnits;
        // Add and Remove return true just when the set changes, so repeated reports of the same
        // state raise no event.
        if (isCritical ? criticalUnits.Add(unit) : criticalUnits.Remove(unit))
            OnCriticalUnit.Raise(paramId, unit, isCritical);
    }

    private void SetFatal(ParamId paramId, UnitController unit, bool isFatal)
    {
        // A unit with two fatal needs is announced once, for the first of them; a return from
        // fatal is ignored here.
        if (isFatal && fatalUnits.Add(unit))
            OnFatalUnit.Raise(paramId, unit, true);
    }

    private void TrackUnitInGroup(UnitController unit, bool track)
    {
        // Groups can nest, so one unit may count in several aggregates.
        foreach (var (_, aggregate) in groupNecessities.Where(entry => unit.Info.Group <= entry.Key))
        {
            if (track)
                aggregate.AddUnit(unit);
            else
                aggregate.RemoveUnit(unit);
        }

        OnTrackedUnitInGroup.Raise(unit, track);
    }

    private void UpdateNecessities(TimeSpan delta)
    {
        // Time that passes while the location is inactive is dropped here, not made up for later.
        if (!location.IsActive)
            return;
        // A plain ratio: a delta of 30 seconds against a period of 60 gives 0.5, so a rate of -4
        // changes the need by -2.
        var periods = delta / Info.GenerationPeriodSeconds;
        // Walked by index because listeners may add or remove units during the pass, which would
        // break an enumerator. A unit appended meanwhile is still reached, since Count is read
        // again.
        for (var i = 0; i < unitNecessities.Count; i++)
        {
            var (unit, necessity) = unitNecessities.GetAt(i);
            if (units.IsPersisted(unit))
            {
                foreach (var (row, param) in necessity.Pairs)
                    param.Value = Limited(param.Value + RateOf(row.ParamId) * periods);
            }

            // Runs for units that are not persisted too, so their mean follows changes made
            // elsewhere.
            necessity.Update();
        }

        // Comes after the loop so that the aggregates see the values of this tick for the units.
        foreach (var aggregate in groupNecessities.Values)
            aggregate.Update();
    }

    /// <summary>Read afresh for each unit: a unit's listeners may change how fast a need falls for those after it.</summary>
    private double RateOf(ParamId paramId)
    {
        foreach (var need in needRows)
        {
            if (need.Info.ParamId == paramId)
                return need.Generator.Value;
        }

        throw new KeyNotFoundException($"{paramId} is no need here");
    }

    /// <summary>
    /// The floor is applied after the range: with a range of 0 to 100, 3 becomes 5 and 104 becomes
    /// 100.
    /// </summary>
    private float Limited(double value) => Math.Max(Info.Range.Clamp((float)value), MinimalParamValue);

    /// <summary>
    /// Joins a need's settings, its current rate and the set of units critical in it; the set is
    /// changed in place by SetCritical.
    /// </summary>
    private sealed record Need(NecessityInfo Info, ParamAccumulator Generator, HashSet<UnitController> CriticalUnits);
}
