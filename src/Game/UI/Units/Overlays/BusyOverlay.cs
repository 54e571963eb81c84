using Game.UI.Units.Necessities;
using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows over a unit how far its work has come, which of its params are changing, or that it waits for somebody.</summary>
public sealed class BusyOverlay : Component
{
    private readonly Dictionary<ParamId, NecessityUI> paramGenerators = [];

    /// <summary>The scope that a bar of each param was shown in, for the next time that param changes.</summary>
    private readonly Dictionary<IParam, Scope> scopes = [];

    /// <summary>
    /// Where bars of params that stopped changing wait, hidden, for the next param of any unit that starts: units at work start and
    /// stop all day, and a new bar's meshes are large.
    /// </summary>
    private UnitOverlaySpares? spares;

    [Inject] private Scope container = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private RecoveryInfo recoveryInfo = null!;

    private readonly Lifetime followingAction = new();
    private IActionWithProgress? actionWithProgress;
    private Usage? usage;

    // Made once: a unit starts one action after another all day.
    private Action<float>? showProgress;
    private Action? updateState;

    public required UnitOverlayElement WaitingUI { get; init; }
    public required UnitOverlayElement WarningUI { get; init; }
    public required UnitOverlayElement ProgressUI { get; init; }
    public required UnitOverlayElement GeneratorsUI { get; init; }
    public required Image Fill { get; init; }
    public required SceneObject GeneratorsPlace { get; init; }
    public required Template<NecessityUI> BarTemplate { get; init; }

    private UnitOverlaySpares Spares => spares ??= UnitOverlays.SparesOf(SceneObject);

    protected override void OnStart()
    {
        var unit = unitView.Unit;
        Listen(unit.OnGenerationStarted, (ParamId id, IParam _) => AddGenerator(id));
        Listen(unit.OnGenerationFinished, RemoveGenerator);
        unit.Generators.Select(generator => generator.Info?.Id).OfType<ParamId>().ForEach(AddGenerator);
        Listen(unitView.IsFollowing.OnChanged, UpdateState);
        Listen(unitView.IsFollowed.OnChanged, UpdateState);
        Lifetime.Own(followingAction);
        Bind(unitView.Action, SetAction);
    }

    private void AddGenerator(ParamId id)
    {
        if (id == recoveryInfo.RecoveryParamId || paramGenerators.ContainsKey(id)
            || !unitView.Unit.TryGetParam(id, out var param) || param.Info is not { } info)
        {
            return;
        }

        if (!scopes.TryGetValue(param, out var scope))
            scopes[param] = scope = NecessityUI.ScopeFor(container, info, param);
        if (Spares.TryTake(BarTemplate, out BusyOverlay? _, out NecessityUI? spare))
        {
            // Shown last, where a new bar would go.
            spare.SceneObject.SetParent(GeneratorsPlace);
            spare.SceneObject.SiblingIndex = int.MaxValue;
            scope.InjectTree(spare.SceneObject);
            spare.SceneObject.IsActive = true;
            paramGenerators[id] = spare;
            return;
        }

        paramGenerators[id] = BarTemplate.Instantiate(GeneratorsPlace, scope);
    }

    private void RemoveGenerator(ParamId id)
    {
        if (!paramGenerators.Remove(id, out var bar))
            return;
        bar.SceneObject.IsActive = false;
        Spares.Put(BarTemplate, this, bar);
    }

    private void SetAction(IAction? action)
    {
        followingAction.Reset();
        (actionWithProgress, usage) = (action is Construction ? null : action as IActionWithProgress, action as Usage);
        updateState ??= UpdateState;
        if (actionWithProgress is not null)
        {
            followingAction.Bind(actionWithProgress.Progress, showProgress ??= progress => Fill.FillAmount = progress);
            followingAction.Listen(actionWithProgress.InProgress.OnChanged, updateState);
        }

        if (usage is not null)
            followingAction.Listen(usage.IsActive.OnChanged, updateState);
        UpdateState();
    }

    private void UpdateState()
    {
        var isWorking = actionWithProgress is { InProgress.Value: true };
        GeneratorsUI.IsVisible.Value = isWorking && paramGenerators.Count > 0;
        ProgressUI.IsVisible.Value = isWorking && paramGenerators.Count == 0 && LeadsTheWork();
        (WarningUI.IsVisible.Value, WaitingUI.IsVisible.Value) = usage switch
        {
            _ when isWorking => (false, false),
            { Interactable: { Mode: InteractionMode.Collective or InteractionMode.OddServesEven, Activities.Count: >= 2 } } =>
                (!usage.IsActive.Value, usage.IsActive.Value),
            _ => (unitView.IsFollowing.Value.HasValue, unitView.IsFollowed.Value == false),
        };
    }

    /// <summary>Of units who work together, only one carries the bar.</summary>
    private bool LeadsTheWork() => usage?.Interactable.Mode switch
    {
        null => true,
        InteractionMode.OddServesEven => usage.IsActive.Value && usage.Interactable.TryGet(usage, out var index) && index % 2 == 0,
        InteractionMode.Solo => usage.IsActive.Value,
        _ => usage.Interactable.Actions is [var first, ..] && ReferenceEquals(first.ActorView, unitView),
    };
}
