namespace Game.View.Units;

/// <summary>
/// A guest or a member of staff in the scene, and everything that a behaviour machine can have it do. An operation picks a
/// target, starts a routine and returns at once; its finish event tells that the routine came to its normal end. Cancelling
/// the token, or disabling or destroying the view, ends a routine quietly and frees whatever it held.
/// </summary>
public sealed partial class UnitView : Component, IActorView, IItemsContainer
{
    private readonly ReactiveValue<IAction?> action = new();

    [Inject] private LocationView locationView = null!;
    [Inject] private Camera camera = null!;
    [Inject] private GarbageView garbageView = null!;
    [Inject] private ScheduleController schedule = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private NecessitiesController necessities = null!;
    [Inject] private UnitsView unitsView = null!;

    private float agentSpeedInitial;
    private IParam? speedParam;
    private Stack<SpeedRestore>? spareRestores;
    private Stack<Arrival>? spareArrivals;

    /// <summary>Where overlays attach.</summary>
    public required SceneObject BodyAnchor { get; init; }

    /// <summary>The unit's param that holds its running speed. It starts at the agent's speed.</summary>
    public ParamId? SpeedParamId { get; init; }

    public IReadOnlyList<SkinPreset> Skins { get; init; } = [];

    [Inject] public UnitController Unit { get; private set; } = null!;

    public NavAgent Agent => field ??= SceneObject.Require<NavAgent>();
    public UnitFSMVariables FsmVariables => field ??= SceneObject.Require<UnitFSMVariables>();

    public IParamsContainer Params => Unit;
    public IReadOnlyReactive<IAction?> Action => action;
    public IAction? ActionValue => action.Value;
    public IInteractable? ActionInteractable => action.Value?.Interactable;
    public IEnumerable<IActorView> ActionCompanions => action.Value.GetCompanions();

    public double RecoveryThreshold => Unit.Info.StayParamThreshold;
    public bool IsFatal => necessities.IsFatalUnit(Unit);

    public IReadOnlyDictionary<ItemId, int> Items => Unit.Items;

    /// <summary>The item that the unit is seen to carry.</summary>
    public ItemId? UsingItem { get; private set; }

    /// <summary>The module that the unit is assigned to, which is saved with it.</summary>
    public ModuleView? Module
    {
        get => locationView.TryGet(Unit.State.ModuleDescriptor, out var view) ? view : null;
        set => Unit.State.SetModule(value?.Module.Descriptor ?? default, default);
    }

    public Event<bool> OnPersisted { get; } = new();
    public Event<ItemId?> OnUsingItemChanged { get; } = new();

    public bool IsPersistent() => !units.IsRuntimeOnly(Unit);

    public void Persist()
    {
        units.Persist(Unit);
        OnPersisted.Raise(true);
    }

    public void Unpersist()
    {
        units.Unpersist(Unit, silentExit: false);
        OnPersisted.Raise(false);
    }

    /// <summary>Leaves the scene, but stays a unit of the location.</summary>
    public void Disappear() => units.Remove(Unit, unpersist: false, silentUnpersist: true);

    public void RemoveSelf(bool silentExit = false) => units.Remove(Unit, unpersist: true, silentExit);

    /// <summary>Frees the current action's activity for others.</summary>
    public void CleanUp() => action.Value?.Interactable.StopAction(action.Value);

    /// <summary>
    /// For an action that the caller plays out itself, such as a fight: it is the current one until the result is disposed.
    /// </summary>
    public TemporalAction BeginAction(IAction started) => new(action, started);

    public bool IsContained(UnitsGroup group) => Unit.Info.Group <= group;

    public void SetPreviousJob(JobId? jobId) => FsmVariables.SetCurrentJob(jobId);

    public JobId? GetPreviousJob() => FsmVariables.PreviousJobId;

    public bool AddItem(ItemId itemId)
    {
        var isAdded = Unit.AddItem(itemId);
        if (isAdded)
            OnUsingItemChanged.Raise(UsingItem = itemId);
        return isAdded;
    }

    public bool TakeItem(ItemId itemId)
    {
        var isTaken = Unit.TakeItem(itemId);
        if (isTaken && Items.GetValueOrDefault(itemId) == 0)
            OnUsingItemChanged.Raise(UsingItem = null);
        return isTaken;
    }

    public void DropItems()
    {
        // Most units carry nothing as they enter the states that drop it all.
        if (Items.Count == 0)
            return;
        foreach (var itemId in Items.SelectMany(stack => Enumerable.Repeat(stack.Key, stack.Value)).ToList())
            TakeItem(itemId);
    }

    public bool TryGet(UnitSkinId skinId, [NotNullWhen(true)] out SkinPreset? skinPreset) =>
        (skinPreset = Skins.FirstOrDefault(preset => preset.Id == skinId)) is not null;

    public void ApplySkin(UnitSkinId skinId)
    {
        if (TryGet(skinId, out var preset))
            preset.Apply();
    }

    public void DiscardSkin(UnitSkinId skinId)
    {
        if (TryGet(skinId, out var preset))
            preset.Discard();
    }

    public float SpeedOf(MoveSpeed moveSpeed) => moveSpeed switch
    {
        MoveSpeed.Walk => agentSpeedInitial * Const.GoldenInv,
        MoveSpeed.Run => (float)(speedParam?.Value ?? agentSpeedInitial),
        MoveSpeed.Stay => Const.Tiny,
        _ => Agent.Speed,
    };

    public void SetMoveSpeed(MoveSpeed moveSpeed) => Agent.Speed = SpeedOf(moveSpeed);

    /// <summary>Holds the unit on a place for this frame, and turns it a little further to face as the place does.</summary>
    public void UpdateInteractionPlace(SceneObject place) => UpdateInteractionPlace(place.Position, place.Rotation);

    public void UpdateInteractionPlace(Vector3 position, Quaternion rotation)
    {
        if (SceneObject.Position != position)
            SceneObject.Position = position;
        if (Rotations.Angle(SceneObject.Rotation, rotation) > 0.1f)
        {
            var share = MathF.Min(FrameTime.Delta * Agent.AngularSpeed * Maths.DegreesToRadians, 1);
            SceneObject.Rotation = Quaternion.Slerp(SceneObject.Rotation, rotation, share);
        }
    }

    protected override void OnCreate() => (Agent.Enabled, agentSpeedInitial) = (false, Agent.Speed);

    protected override void OnStart()
    {
        SceneObject.Name = Unit.Descriptor.ToString();
        if (SpeedParamId is not null && Unit.TryGetParam(SpeedParamId, out var param))
            (speedParam = param).Value = agentSpeedInitial;
    }

    /// <summary>A cart's action outlasts its routine, but must not outlast the unit.</summary>
    protected override void OnDestroy() => action.Value?.Dispose();

    /// <summary>Runs a routine until it ends, the token is cancelled or this view is disabled. Cancellation is passed on.</summary>
    private Routine RunWhileEnabled(Func<CancellationToken, Routine> body, CancellationToken token) =>
        LinkedCancellation.Run(body, token, EnabledToken);

    /// <inheritdoc cref="RunWhileEnabled(Func{CancellationToken, Routine}, CancellationToken)"/>
    private Routine RunWhileEnabled<TState>(Func<TState, CancellationToken, Routine> body, TState state, CancellationToken token) =>
        LinkedCancellation.Run(body, state, token, EnabledToken);

    /// <summary>As <see cref="RunWhileEnabled"/>, but cancellation ends it quietly, without a throw, and a failure is logged.</summary>
    private Routine Perform(Func<CancellationToken, Routine> body, Func<string> describe, CancellationToken token) =>
        Perform(static (run, cancel) => run.Body(cancel), (Body: body, Describe: describe), static run => run.Describe(), token);

    /// <summary>As the other, for what a unit does all day: the body takes what it needs as an argument, without a closure.</summary>
    private async Routine Perform<TState>(
        Func<TState, CancellationToken, Routine> body, TState state, Func<TState, string> describe, CancellationToken token)
    {
        var running = RunWhileEnabled(body, state, token);
        try
        {
            await running.Quietly();
        }
        catch (Exception exception)
        {
            Log.Error($"Exception occured while {describe(state)}", this);
            Log.Exception(exception, this);
        }
    }

    private Routine WalkTo(Vector3 position, MoveSpeed moveSpeed, CancellationToken token, bool urgent = false)
    {
        if (moveSpeed == MoveSpeed.Unchanged)
            return Agent.GoAsync(position, token, urgent);
        var restore = spareRestores is { Count: > 0 } ? spareRestores.Pop() : new SpeedRestore(this);
        restore.Change = new TemporalSpeedChange(this, moveSpeed);
        return Agent.GoAsync(position, token, urgent).AtEnd(restore.Run);
    }

    /// <summary>Gives a walk's speed back as the walk ends, and then waits for the unit's next walk: a unit walks all day.</summary>
    private sealed class SpeedRestore
    {
        private readonly UnitView owner;

        public SpeedRestore(UnitView owner) => (this.owner, Run) = (owner, Restore);

        public TemporalSpeedChange Change { get; set; }

        /// <summary>Called once, as the walk ends; only then does the restore go back to its unit's spares.</summary>
        public Action Run { get; }

        private void Restore()
        {
            Change.Dispose();
            Change = default;
            (owner.spareRestores ??= new Stack<SpeedRestore>()).Push(this);
        }
    }
}
