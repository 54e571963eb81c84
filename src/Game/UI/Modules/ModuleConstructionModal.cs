/*
 * Runs the window of a room from offer to finished building. On start it lists gains and costs and
 * wires two paid buttons to the module; from then on the remaining upgrade time decides whether
 * the offer or the progress half shows. The button handlers only start or finish the upgrade, and
 * the change of level that follows hides the window. Params that bear on the limits are watched as
 * they are found, so that the build button is checked again when they change.
 */
using Game.Data.Items;
using Game.View.Items;

namespace Game.UI.Modules;

/// <summary>Offers a room that is not built yet, and then shows its progress and the price of finishing it now.</summary>
public sealed class ModuleConstructionModal : Component
{
    private const float SecondsPerCrystal = 12;

    /// <summary>With less left, the construction counts as done.</summary>
    private const float LastSeconds = 0.5f;

    /// <summary>
    /// Params already listened to. The same ones are found again at each check, and without this
    /// set each check would add another listener to them.
    /// </summary>
    private readonly HashSet<IParam> watched = [];

    [Inject] private Scope container = null!;
    [Inject] private IModal modal = null!;
    [Inject] private ModuleView moduleView = null!;
    [Inject] private CameraController cameraController = null!;
    [Inject] private IParamsContainer paramsContainer = null!;
    [Inject] private FoodInfo foodInfo = null!;
    [Inject] private ItemsInfo itemsInfo = null!;

    public required ModuleUI ModuleUI { get; init; }
    public IReadOnlyList<ParamId> IgnoreParams { get; init; } = [];
    public required Template<ParamUI> ParamTemplate { get; init; }
    public required SceneObject PositivePlace { get; init; }
    public required SceneObject NegativePlace { get; init; }
    public required SceneObject NegativeUI { get; init; }
    public required SceneObject ProgressUI { get; init; }
    public required SceneObject LimitsUI { get; init; }
    public required Slider ProgressBar { get; init; }
    public required LocalizeText ProgressLabel { get; init; }
    public required Label ProgressBuildersLabel { get; init; }
    public IReadOnlyList<ResourceLimitWarning> LimitWarnings { get; init; } = [];
    public required Button CloseButton { get; init; }
    public required TradeButton BuildButton { get; init; }
    public required TradeButton FinishButton { get; init; }

    private ModuleController Module => moduleView.Module;

    protected override void OnStart()
    {
        ModuleUI.SetView(moduleView);
        ListEffects();
        UpdateButtonInteractableUI();
        // Without a price in the next grade, the button keeps the money it was built with.
        BuildButton.Money = Module.NextGrade.PriceOf() ?? BuildButton.Money;
        Listen(BuildButton.OnPaid, () => Module.Upgrade());
        Listen(FinishButton.OnPaid, () => Module.FinishUpgrade());

        new CameraFraming(this, cameraController).Frame(moduleView.SceneObject, ModuleUpgradeModal.AboveSheet);

        // A room without a building time stands at once, and its further grades are not for sale here.
        Listen(Module.Level.OnChanged, modal.Hide);
        Listen(Module.UpgradeDurationRemain.OnChanged, UpdateBuildDuration);
        ShowBuilding(false);
        // The listener above hears only later changes, so a construction already under way is
        // shown from here.
        if (Module.UpgradeDurationRemain.Value > 0)
            UpdateBuildDuration(Module.UpgradeDurationRemain.Value);
    }

    private void ListEffects()
    {
        // Gathers over the room and its furniture, in all their grades. An effect is a gain when
        // its sign suits the param: +3 on a param that is not negative, or -5 on a negative one.
        // Zero counts as a gain only for the former.
        var favourable = Module.Submodules.Prepend(Module).SelectMany(module => module.Info.Grades).SelectMany(grade => grade.AfterEffects)
            .Concat(ServedEffects())
            .Where(effect => paramsContainer.Info.TryGet(effect.ParamId, out var info)
                && info.Charge != ParamCharge.Negative != effect.Value < 0)
            .Select(effect => effect.ParamId).Distinct().ToList();
        foreach (var id in favourable.Except(IgnoreParams))
            ParamTemplate.Instantiate(PositivePlace, container).Show(id);

        var costs = Module.NextGrade.BeforeEffects
            .Concat(Module.GetEffectsSinceGradingAccumulated(1).Where(effect => !favourable.Contains(effect.ParamId)));
        foreach (var cost in costs.Where(effect => !IgnoreParams.Contains(effect.ParamId)))
        {
            // The place itself says that this is a cost, so the sign is dropped.
            ParamTemplate.Instantiate(NegativePlace, container).Show(cost.ParamId, Math.Abs(cost.Value));
            if (paramsContainer.TryGetParam(cost.ParamId, out var used)
                && paramsContainer.TryGetParam(cost.ParamId, LinkedParamPurpose.Capacity, out var capacity))
            {
                Watch(used);
                Watch(capacity);
            }
        }
    }

    /// <summary>A room that serves meals gives what they restore, though its tables and counters do not.</summary>
    private IEnumerable<ParamEffect> ServedEffects() =>
        moduleView.SceneObject.FindInChildren<FoodDistributor>(includeInactive: true) is null
            ? []
            : foodInfo.FoodIds.SelectMany(food =>
                itemsInfo.TryGet(Module.Info.LocationId, food, out var item) ? item.UsageEffects : ParamEffects.None);

    private void Watch(IParam param)
    {
        if (watched.Add(param))
            Listen(param.OnChanged, UpdateButtonInteractableUI);
    }

    private void UpdateButtonInteractableUI()
    {
        // What the warnings return leads to further params, which are watched too, so that a limit
        // first met here also causes later checks.
        foreach (var (param, _) in ResourceLimitWarning.Apply(LimitWarnings, Module, BuildButton).SelectMany(Module.FindEffectedParams))
            Watch(param);
    }

    private void ShowBuilding(bool isBuilding)
    {
        NegativeUI.IsActive = LimitsUI.IsActive = BuildButton.SceneObject.IsActive = !isBuilding;
        ProgressUI.IsActive = FinishButton.SceneObject.IsActive = isBuilding;
    }

    private void UpdateBuildDuration(float remaining)
    {
        // Zero lands here as well. The finish button goes dead first, since the window can still
        // be seen while it slides out and must not take crystals for work that is done.
        if (remaining < LastSeconds)
        {
            FinishButton.IsInteractable = false;
            modal.Hide();
            return;
        }

        ShowBuilding(true);
        var site = moduleView.SceneObject.Find<ConstructableModule>();
        ProgressLabel.SetArgument(0, site.FormatRemaining(remaining));
        // With 15 of 60 seconds left the bar stands at 0.75; with no known duration it is full.
        ProgressBar.Value = Module.TryGetUpgradeDuration(out var duration) ? (float)(1 - remaining / duration.Value) : 1;
        ProgressBuildersLabel.Text = $"{site?.ConstructorsCount ?? 0}";
        // Whole spans of 12 seconds plus one, so the price is at least 1: 5 seconds cost 1
        // crystal, 30 cost 3.
        FinishButton.Money = new MoneyHard((int)(remaining / SecondsPerCrystal) + 1);
    }
}
