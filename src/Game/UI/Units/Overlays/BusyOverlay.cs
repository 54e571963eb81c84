using Game.UI.Units.Necessities;
using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows over a unit how far its work has come, which of its params are changing, or that it waits for somebody.</summary>
public sealed class BusyOverlay : Component
{
    private readonly Dictionary<ParamId, NecessityUI> paramGenerators = [];

    /// <summary>Bars of params that stopped changing, hidden until they change again: a unit at work starts and stops all day.</summary>
    private readonly Dictionary<ParamId, (NecessityUI Bar, IParam Param)> spareBars = [];

    [Inject] private Scope container = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private RecoveryInfo recoveryInfo = null!;

    private readonly Lifetime followingAction = new();
    private IActionWithProgress? actionWithProgress;
    private Usage? usage;

    public required UnitOverlayElement WaitingUI { get; init; }
    public required UnitOverlayElement WarningUI { get; init; }
    public required UnitOverlayElement ProgressUI { get; init; }
    public required UnitOverlayElement GeneratorsUI { get; init; }
    public required Image Fill { get; init; }
    public required SceneObject GeneratorsPlace { get; init; }
    public required Template<NecessityUI> BarTemplate { get; init; }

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

        if (spareBars.Remove(id, out var spare) && spare.Bar.IsAlive())
        {
            if (spare.Param == param)
            {
                // Shown last, where a new bar would go.
                spare.Bar.SceneObject.SiblingIndex = int.MaxValue;
                spare.Bar.SceneObject.IsActive = true;
                spare.Bar.SetParamValue(param.Value);
                paramGenerators[id] = spare.Bar;
                return;
            }

            spare.Bar.SceneObject.Destroy();
        }

        paramGenerators[id] = BarTemplate.Instantiate(GeneratorsPlace, NecessityUI.ScopeFor(container, info, param));
    }

    private void RemoveGenerator(ParamId id)
    {
        if (!paramGenerators.Remove(id, out var bar))
            return;
        if (unitView.Unit.TryGetParam(id, out var param))
        {
            bar.SceneObject.IsActive = false;
            spareBars[id] = (bar, param);
        }
        else
        {
            bar.SceneObject.Destroy();
        }
    }

    private void SetAction(IAction? action)
    {
        followingAction.Reset();
        (actionWithProgress, usage) = (action is Construction ? null : action as IActionWithProgress, action as Usage);
        if (actionWithProgress is not null)
        {
            followingAction.Bind(actionWithProgress.Progress, progress => Fill.FillAmount = progress);
            followingAction.Listen(actionWithProgress.InProgress.OnChanged, UpdateState);
        }

        if (usage is not null)
            followingAction.Listen(usage.IsActive.OnChanged, UpdateState);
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
        _ => ReferenceEquals(usage.Companions.FirstOrDefault(), unitView),
    };
}
