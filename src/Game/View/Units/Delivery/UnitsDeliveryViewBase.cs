namespace Game.View.Units;

/// <summary>Something that drives up, does its work and leaves. Of a scene's deliveries only one is there at a time.</summary>
public abstract class UnitsDeliveryViewBase : Component
{
    /// <summary>The clip event with which the arrival animation says that it has arrived.</summary>
    public const string ArrivedEvent = "Arrived";

    [Inject] private IReadOnlyList<UnitsDeliveryViewBase> deliveries = null!;
    private bool isPresent;
    private bool isWaiting;
    private long departureFrame = long.MinValue;

    /// <summary>Told by its flag "IsRequested" to come and to leave.</summary>
    public required Animator Animator { get; init; }

    public required SceneObject SpawnPlace { get; init; }

    /// <summary>Seconds for each unit.</summary>
    public float SpawnDuration { get; init; } = 0.1f;

    public Event OnArriveBegin { get; } = new();
    public Event OnArriveEnd { get; } = new();
    public Event<UnitView> OnSpawned { get; } = new();

    protected float PreSpawnDelay => SpawnDuration * Const.GoldenInvSq;
    protected float PostSpawnDelay => SpawnDuration * Const.GoldenInv;

    /// <summary>The animator must get to see a departure before the next request, or it would never arrive again.</summary>
    private bool IsRoadBusy => isPresent || FrameTime.Frame <= departureFrame + 1 || deliveries.Any(delivery => delivery.isPresent);

    /// <summary>Comes as soon as the road is free. Requests that pile up meanwhile count as one.</summary>
    public void Arrive()
    {
        if (!isWaiting)
            ArriveAsync().Forget();
    }

    public void SetArrivalAnimated()
    {
        Log.Guard(OnArriveEnd.Raise);
        OnArrived();
    }

    protected override void OnCreate() => Listen(Animator.OnClipEvent, (string name) =>
    {
        if (name == ArrivedEvent)
            SetArrivalAnimated();
    });

    /// <summary>Does the work, and must end with <see cref="Departure"/>.</summary>
    protected abstract void OnArrived();

    protected void Departure()
    {
        (isPresent, departureFrame) = (false, FrameTime.Frame);
        Animator.SetBool(AnimatorParameters.IsRequested, false);
    }

    protected void Spawn(UnitView unitView)
    {
        unitView.TrySpawn(SpawnPlace.Position);
        OnSpawned.Raise(unitView);
    }

    private async Routine ArriveAsync()
    {
        isWaiting = true;
        if (IsRoadBusy)
            await Wait.While(() => IsRoadBusy, DestroyToken);
        (isWaiting, isPresent) = (false, true);
        Log.Guard(OnArriveBegin.Raise);
        Animator.SetBool(AnimatorParameters.IsRequested, true);
    }
}
