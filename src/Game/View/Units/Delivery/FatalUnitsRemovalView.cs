namespace Game.View.Units;

/// <summary>The undertakers: once a day they come, and two of them carry off each unit that has died.</summary>
public sealed class FatalUnitsRemovalView : UnitsDeliveryViewBase
{
    private const int CarryingLayer = 1;

    private readonly List<SceneObject> removers = [];

    [Inject] private NecessitiesController necessities = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private ScheduleController schedule = null!;
    [Inject] private Scope container = null!;
    [Inject] private IMessageSender<GameMessage> gameMessages = null!;

    public required AnimationClip DeathAnimation { get; init; }

    /// <summary>One bearer. The first animator in it has the carrying pose as its layer 1.</summary>
    public required Template<NavAgent> StaffTemplate { get; init; }

    public required Template CoffinTemplate { get; init; }

    /// <summary>Along the coffin's z axis.</summary>
    public required float CoffinLength { get; init; }

    public float CoffinAltitude { get; init; }

    public required NecessityStateMessage NoFatalsMessage { get; init; }
    public required NecessityStateMessage AnyFatalsMessage { get; init; }

    /// <summary>On the location's clock; the latest date there is while this component is disabled.</summary>
    public DateTime NextArriveTime { get; private set; }

    /// <summary>The bearers who are out now.</summary>
    public IReadOnlyList<SceneObject> Removers => removers;

    protected override void OnEnable()
    {
        WhileEnabled.Listen(schedule.OnJobStarted, CheckArrive);
        UpdateNextArriveTime();
    }

    protected override void OnDisable()
    {
        NextArriveTime = DateTime.MaxValue;
    }

    protected override void OnArrived()
    {
        UpdateNextArriveTime();
        if (necessities.FatalUnits.Count > 0)
        {
            CollectAsync().Forget();
            return;
        }

        gameMessages.Send(NoFatalsMessage);
        Departure();
    }

    private void CheckArrive(JobController job)
    {
        if (job.Info.Id == necessities.Info.FatalRemovalJobId)
            Arrive();
    }

    private void UpdateNextArriveTime()
    {
        if (necessities.Info.FatalRemovalJobId is { } job)
            NextArriveTime = schedule.GetNextJobTime(job);
    }

    private async Routine CollectAsync()
    {
        AnyFatalsMessage.UnitsDelta = -necessities.FatalUnits.Count;
        try
        {
            var bodies = necessities.FatalUnits.Select(unit => unitsView.TryGet(unit, out var view) ? view : null).OfType<UnitView>()
                .ToList();
            await Wait.All(bodies.Select(body => CarryOffAsync(body, DestroyToken)));
        }
        finally
        {
            // Also those without a body in the scene, and those who have died meanwhile.
            var dead = necessities.FatalUnits.ToList();
            dead.ForEach(Remove);
            dead.ForEach(necessities.RemoveFatalUnit);
            gameMessages.Send(AnyFatalsMessage);
            Departure();
        }
    }

    private void Remove(UnitController unit) => units.Remove(unit, unpersist: true, silentUnpersist: true);

    private async Routine CarryOffAsync(UnitView body, CancellationToken token)
    {
        await LayOut(body, token);
        using var errand = new Lifetime();
        var (front, rear) = (CallBearer(errand), CallBearer(errand));
        (rear.Acceleration, rear.AngularSpeed) = (Const.Huge, Const.Huge);
        await Wait.All(front.GoAsync(body.SceneObject.Position, token), rear.GoAsync(body.SceneObject.Position, token));

        front.SceneObject.FindInChildren<Animator>()?.SetLayerWeight(CarryingLayer, 1);
        rear.SceneObject.FindInChildren<Animator>()?.SetLayerWeight(CarryingLayer, 1);
        var coffin = CoffinTemplate.Instantiate(SceneObject, container);
        errand.AtEnd(coffin.Destroy);
        if (body.IsAlive())
            body.SceneObject.SetParent(coffin);
        (body.SceneObject.LocalPosition, body.SceneObject.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

        front.Destination = SpawnPlace.Position;
        do
        {
            KeepUp(front, rear);
            PlaceCoffin(coffin, body.SceneObject, front.SceneObject.Position, rear.SceneObject.Position);
            await Wait.For(FramePhase.Navigation, token);
        }
        while (!front.HasArrived);
        Remove(body.Unit);
    }

    private async Routine LayOut(UnitView body, CancellationToken token)
    {
        units.Unpersist(body.Unit, silentExit: true);
        body.CleanUp();
        await Wait.Frames(2, token);

        // Disabling ends the unit's routines, whose last act is to stop the action animation; so this comes first.
        foreach (var component in body.SceneObject.Components.ToList())
            component.Enabled = false;
        body.SceneObject.FindInChildren<UnitAnimatorController>()?.ForceActionAnimation(DeathAnimation);
    }

    private NavAgent CallBearer(Lifetime errand)
    {
        var bearer = StaffTemplate.Instantiate(SceneObject, container);
        bearer.Warp(SpawnPlace.Position);
        bearer.SceneObject.Rotation = SpawnPlace.Rotation;
        bearer.StoppingDistance = CoffinLength * Const.GoldenInv;
        removers.Add(bearer.SceneObject);
        errand.AtEnd(() => removers.Remove(bearer.SceneObject));
        errand.AtEnd(bearer.SceneObject.Destroy);
        return bearer;
    }

    /// <summary>The rear bearer hurries when the gap is longer than the coffin, and dawdles when it is shorter.</summary>
    private void KeepUp(NavAgent front, NavAgent rear)
    {
        var ahead = front.SceneObject.Position;
        var isBlocked = NavMesh.Current.Raycast(ahead, ahead - front.SceneObject.Forward * CoffinLength, out var edge);
        rear.Destination = isBlocked ? edge : ahead;
        rear.Speed = Vector3.Distance(ahead, rear.SceneObject.Position) / CoffinLength * front.Speed;
    }

    /// <summary>The coffin stretches between its bearers, while the body in it keeps its size.</summary>
    private void PlaceCoffin(SceneObject coffin, SceneObject body, Vector3 front, Vector3 rear)
    {
        coffin.Position = (front + rear) / 2 + Vector3.UnitY * CoffinAltitude;
        coffin.Rotation = Rotations.Look(front - rear);
        coffin.LocalScale = coffin.LocalScale with { Z = MathF.Max(Vector3.Distance(front, rear) / CoffinLength, Const.Tiny) };
        body.LocalScale = Vector3.One / coffin.WorldScale;
    }
}
