/*
 * Spawns garbage as schedule time passes, and turns the number of pieces into effects on the
 * units' necessities. IsEnabled opens and closes the time subscription; Tick gathers time until a
 * period worked out from unit counts has passed, and Spawn then raises the count in the slot and
 * swaps the effects. The effects therefore match the count at the latest spawn.
 */
using Game.Controller.Units.Necessities;

namespace Game.Controller.Garbage;

/// <summary>Drops garbage at a pace set by how full the location is. The more lies about, the faster needs fall.</summary>
public sealed class GarbageController
{
    private const string EffectsSourceName = "garbage";

    private readonly LocationSlot slot;
    private readonly GarbageItemInfo? info;
    private readonly LocationController location;
    private readonly ScheduleController schedule;
    private readonly NecessitiesController necessities;
    private readonly IParam garbageGeneratorsCurrent;
    private readonly IParam garbageGeneratorsMax;
    private readonly int garbageCollectorsMax;
    /// <summary>
    /// Kept because GetEffects depends on the count: once that has moved, the effects to remove
    /// could not be worked out again.
    /// </summary>
    private ParamEffect[] appliedEffects = [];
    private TimeSpan sinceLastSpawn;
    private readonly Lifetime ticking = new();

    public GarbageController(
        LocationSlot slot,
        GarbageInfo info,
        LocationController location,
        ScheduleController schedule,
        UnitsController units,
        NecessitiesController necessities)
    {
        (this.slot, this.location, this.schedule, this.necessities) = (slot, location, schedule, necessities);
        // Null for a location without garbage settings; Tick then does nothing.
        this.info = info.TryGet(location.Info.Id, out var settings) ? settings : null;
        garbageGeneratorsCurrent = units.TryGetCountPersistent(info.GarbageGeneratorsGroup, out var count) ? count : new Param(null, 1);
        garbageGeneratorsMax = units.TryGetCapacityMax(info.GarbageGeneratorsGroup, out var most) ? most : new Param(null, 1);
        garbageCollectorsMax = units.GetInfo(info.GarbageCollector)?.AmountMax ?? 1;
    }

    /// <summary>The pieces that lie about. The scene lowers it for each one that is cleaned.</summary>
    public ReactiveValue<int> GarbageCount => slot.GarbageCount;

    /// <summary>In game time.</summary>
    public TimeSpan CleanDuration => info?.UseDuration ?? TimeSpan.Zero;

    public Event OnGarbageSpawned { get; } = new();

    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Resetting before listening keeps a single subscription. The time gathered so far in
            // sinceLastSpawn is kept.
            ticking.Reset();
            if (value)
                ticking.Listen(schedule.OnTimeChanged, Tick);
        }
    }

    private void Tick(TimeSpan delta)
    {
        // The generators' count and the collectors' maximum are divisors below, so zero must stop
        // here. Time does not gather meanwhile.
        if (!location.IsActive || garbageGeneratorsCurrent.Value < Const.Tiny || garbageCollectorsMax == 0 || info is null)
            return;
        sinceLastSpawn += delta;
        // With a maximum of 10 generators, a CleanerRate of 2 and 2 collectors, 5 generators give
        // 10 * 2 / (5 * 2) = 2, which doubles SpawnPeriod; 10 generators give 1.
        var factor = garbageGeneratorsMax.Value * info.CleanerRate / (garbageGeneratorsCurrent.Value * garbageCollectorsMax);
        var period = info.SpawnPeriod * factor;
        if (sinceLastSpawn < period)
            return;
        // The surplus carries over: 70 seconds against a period of 60 leave 10. A tick spawns one
        // piece at most.
        sinceLastSpawn -= period;
        Spawn(info);
    }

    private void Spawn(GarbageItemInfo settings)
    {
        foreach (var effect in appliedEffects)
            necessities.RemoveEffect(EffectsSourceName, effect);
        // The count goes up first, so the effects include the new piece.
        appliedEffects = [.. settings.GetEffects(++GarbageCount.Value)];
        foreach (var effect in appliedEffects)
            necessities.AddEffect(EffectsSourceName, effect);
        OnGarbageSpawned.Raise();
    }
}
