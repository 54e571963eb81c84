/*
 * Runs down a module's remaining upgrade time while builders are counted, and keeps a building
 * site standing for as long as time remains. ProgressAsync only lowers Remain; the binding made in
 * OnStart sends each change to FollowRemainingTime, which updates the shared progress and calls
 * OpenSite or CloseSite when the time appears or runs out. So other code that writes
 * UpgradeDurationRemain opens and closes the site too.
 */
using System.Collections;

namespace Game.View.Modules;

/// <summary>Shows a building site while its module has construction time left, and lets builders work that time off.</summary>
public sealed class ConstructableModule : InteractableModule<ConstructionInfo, Construction>, IParamIdsContainer
{
    private readonly ReactiveValue<float> progress = new();
    [Inject] private Scope container = null!;
    [Inject] private ConstructionsController constructions = null!;
    [Inject] private ModulesInfo modulesInfo = null!;
    [Inject] private FSMVariablesView fsmVariablesView = null!;
    private ModuleConstructionView? site;
    private bool isOpenToBuilders;

    public Template<ModuleConstructionView>? ConstructionViewTemplate { get; init; }

    public override InteractionMode Mode => InteractionMode.Solo;
    public override bool AllowStartAction => Remain.Value > 0;
    public Event<bool> OnAllowStartActionChanged { get; } = new();
    public IReadOnlyReactive<float> Progress => progress;

    /// <summary>Builders count from the moment they set off for the site.</summary>
    public int ConstructorsCount => Actions.Count;

    /// <summary>The share of the construction time that the present builders need.</summary>
    public float DurationRate => ConstructorsCount < 2 ? 1 : 1 - modulesInfo.AdditionalConstructorRate * ConstructorsCount;

    private ReactiveValue<float> Remain => Entity.Module.UpgradeDurationRemain;

    /// <summary>
    /// LocationView collects these ids when it registers the module and passes them to
    /// Location.Register.
    /// </summary>
    public IEnumerator<ParamId> GetEnumerator()
    {
        yield return ParamIds.UpgradeDuration;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override Construction CreateAction(ConstructionInfo info, IActorView actorView) => new(info, this, actorView);

    protected override bool IsProgressing() => ConstructorsCount > 0;

    protected override void OnStart()
    {
        base.OnStart();
        Bind(Remain, _ => FollowRemainingTime());
    }

    protected override async Routine ProgressAsync(CancellationToken token)
    {
        if (!Entity.Module.TryGetParam(ParamIds.UpgradeDuration, out _))
        {
            LogMissingParam(ParamIds.UpgradeDuration);
            return;
        }

        while (!await Wait.Frame(token).Quietly())
        {
            if (!AllowStartAction) continue;
            var bonus = constructions.Consume(Remain.Value);
            // A consumed bonus replaces the frame's time instead of adding to it. With an
            // AdditionalConstructorRate of 0.1, two builders give a rate of 0.8, so one second
            // takes 1.25 off. The rate must stay above zero, or the time would not fall.
            Remain.Value -= (bonus > 0 ? bonus : FrameTime.Delta) / DurationRate;
        }
    }

    private void FollowRemainingTime()
    {
        // With a total of 60 and 15 remaining this gives 0.75; a remainder above the total gives
        // 0.
        if (AllowStartAction && Entity.Module.TryGetParam(ParamIds.UpgradeDuration, out var total))
            progress.Value = Maths.Clamp01(1 - Remain.Value / (float)total.Value);

        // Remain changes on every working frame, but the site and the event react only when it
        // crosses zero.
        if (isOpenToBuilders == AllowStartAction) return;
        isOpenToBuilders = AllowStartAction;
        if (isOpenToBuilders) OpenSite();
        else CloseSite();
        OnAllowStartActionChanged.Raise(isOpenToBuilders);
    }

    private void OpenSite()
    {
        site = ConstructionViewTemplate?.Instantiate(SceneObject, container);
        fsmVariablesView.AddConstructableModule(this);
    }

    private void CloseSite()
    {
        // The update in FollowRemainingTime is skipped once no time remains, so completion is set
        // here.
        progress.Value = 1;
        foreach (var construction in Actions.ToArray()) construction.IsActive.Value = false;
        fsmVariablesView.RemoveConstructableModule(this);
        site?.SceneObject.Destroy();
        site = null;
    }
}
