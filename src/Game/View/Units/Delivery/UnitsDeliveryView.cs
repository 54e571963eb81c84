namespace Game.View.Units;

/// <summary>The coach: on a timer it brings as many new guests as there is room for.</summary>
public sealed class UnitsDeliveryView : UnitsDeliveryViewBase
{
    public const string TimerId = "Units_Delivery";

    /// <summary>The clock speed at which the location's period counts as written.</summary>
    private const float NominalTimeSpeed = 60;

    [Inject] private LocationInfo locationInfo = null!;
    [Inject] private TimeController time = null!;
    [Inject] private ScheduleInfo scheduleInfo = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private UnitsView unitsView = null!;
    private UnitInfo[] deliveryUnits = [];

    public required UnitsGroup Group { get; init; }

    /// <summary>The share of a period before the first arrival.</summary>
    public float FirstDeliveryDelayRatio { get; init; } = 0.25f;

    /// <summary>Whether the kinds that come only by chance come at all.</summary>
    public bool SpawnProbableUnits { get; set; } = true;

    /// <summary>When false, those kinds come whenever there is room for them.</summary>
    public bool UseProbability { get; set; } = true;

    /// <summary>Both carry the number of units planned, also if fewer come.</summary>
    public Event<int> OnSpawnBegin { get; } = new();

    /// <inheritdoc cref="OnSpawnBegin"/>
    public Event<int> OnSpawnFinished { get; } = new();

    public void Schedule(float periodRatio, bool force) =>
        Schedule(locationInfo.GuestsGroupPeriod * periodRatio / (scheduleInfo.TimeSpeed / NominalTimeSpeed), force);

    /// <summary>Of this time and that of a running timer, the later one holds; with <paramref name="force"/>, the earlier.</summary>
    public void Schedule(TimeSpan duration, bool force) =>
        time.SetTimer(TimerId, duration, sync: false, force ? TimerOverride.Min : TimerOverride.Max);

    protected override void OnStart()
    {
        time.ListenTimerExpire(TimerId, OnTimerExpired);
        Lifetime.AtEnd(() => time.ForgetTimerExpire(TimerId, OnTimerExpired));
        deliveryUnits = [.. units.Info.Get(locationInfo.Id, Group).Where(info => info.AmountMax > 0)];
        Schedule(FirstDeliveryDelayRatio, force: false);
    }

    protected override void OnArrived()
    {
        var count = Math.Min(locationInfo.GuestsGroupSize.GetRandom(), units.GetCapacity(Group) - units.GetCountAll(Group));
        SpawnUnitsAsync(Math.Max(count, 0), DestroyToken).Forget();
    }

    private void OnTimerExpired()
    {
        Reschedule().Forget();
        Arrive();
    }

    /// <summary>An expired timer is removed only after its listeners have run.</summary>
    private async Routine Reschedule()
    {
        await Wait.Frame(DestroyToken);
        Schedule(1, force: false);
    }

    private async Routine SpawnUnitsAsync(int count, CancellationToken token)
    {
        try
        {
            OnSpawnBegin.Raise(count);
            foreach (var info in Passengers(count))
            {
                await Wait.Seconds(PreSpawnDelay, token);
                Bring(info);
                await Wait.Seconds(PostSpawnDelay, token);
            }
        }
        finally
        {
            Departure();
            OnSpawnFinished.Raise(count);
        }
    }

    /// <summary>Lazy, so that each test for room counts those who have got off already.</summary>
    private IEnumerable<UnitInfo> Passengers(int count)
    {
        var byChance = deliveryUnits.Where(info => SpawnProbableUnits && info.SpawnProbability is > 0 and < 1 && HasRoom(info)
            && (!UseProbability || Rng.Value() < info.SpawnProbability));
        var regulars = Enumerable.Repeat(deliveryUnits, count).SelectMany(round => round)
            .Where(info => info.SpawnProbability >= 1 && HasRoom(info));
        return byChance.Concat(regulars).Take(count);
    }

    private bool HasRoom(UnitInfo info) => units.GetCapacityRest(info) > 0;

    private void Bring(UnitInfo info)
    {
        using var meanwhile = new Lifetime();
        meanwhile.Listen(unitsView.OnUnitViewAdded, Spawn);
        units.Add(info.Id, persist: false);
    }
}
