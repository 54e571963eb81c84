/*
 * Drives the room's window around one selected piece of furniture. On start it makes a toggle for
 * each piece, selects one, and wires the upgrade button, the levels, the legend and the staff
 * warning. Turning a toggle on leads to SetSubmodule, which swaps the listeners of the old piece
 * for those of the new. UpdateSubmoduleUI then rebuilds the card and the room's totals, as it does
 * after a change of level, while a moving param only has the limits and toggles checked again.
 */
namespace Game.UI.Modules;

/// <summary>The window of a built room, in which its furniture is bought and upgraded.</summary>
public sealed class ModuleUpgradeModal : Component
{
    /// <summary>Where on the screen a room is framed while a sheet covers the lower half.</summary>
    internal static readonly Vector2 AboveSheet = new(0.5f, 0.75f);

    /// <summary>
    /// Null until a piece is selected, and for good in a room without furniture, so its readers
    /// have to allow for that.
    /// </summary>
    private readonly ReactiveValue<ModuleView?> selectedSubmodule = new();

    [Inject] private Scope container = null!;
    [Inject] private IParamsContainer paramsContainer = null!;
    [Inject] private LocationsInfo locationsInfo = null!;
    [Inject] private ModuleView moduleView = null!;
    [Inject] private CameraController cameraController = null!;
    [Inject] private UnitsController units = null!;

    private List<ModuleToggle>? submoduleToggles;
    /// <summary>
    /// Holds the listeners and the highlight of the selected piece. It begins as one already over,
    /// so that the first selection can dispose of it like any other.
    /// </summary>
    private Lifetime selection = Lifetime.Over;
    private (ModuleId? Id, int Level) preselection;

    public required Button CloseButton { get; init; }

    /// <summary>Names the room.</summary>
    public required ModuleUI ModuleUI { get; init; }

    public required SceneObject ModuleEffectsPlace { get; init; }
    public required Color ModuleEffectsLabelColor { get; init; }
    public required SliderUI SubmodulesUpgradeProgress { get; init; }
    public required SceneObject HintLegendPlace { get; init; }
    public required Template<ParamLegendUI> LegendParamTemplate { get; init; }

    /// <summary>The card of the selected piece, with everything about it inside.</summary>
    public required ModuleUI SubmoduleUI { get; init; }

    public required SceneObject SubmoduleEffectsPlace { get; init; }

    /// <summary>Holds one toggle, built from a template, of which the others are copies.</summary>
    public required SceneObject TogglesPlace { get; init; }

    public required TradeButton SubmoduleUpgradeButton { get; init; }
    public required SceneObject SubmoduleAreaEffectUI { get; init; }
    public required SceneObject MaxLevelPanel { get; init; }
    public required LocalizeText SubmoduleUpgradeLabel { get; init; }
    public required string SubmoduleBuyFormat { get; init; }
    public required string SubmoduleUpgradeFormat { get; init; }
    public IReadOnlyList<ResourceLimitWarning> LimitWarnings { get; init; } = [];
    public IReadOnlyList<UnitId> LimitStaffWarningIds { get; init; } = [];
    public required StaffLimitWarning LimitStaffWarning { get; init; }

    /// <summary>Params of the whole lodge that are shown on the piece's card only, not among the room's totals.</summary>
    public IReadOnlyList<ParamId> IgnoreParams { get; init; } = [];

    /// <summary>Params that neither the card nor the legend shows.</summary>
    public IReadOnlyList<ParamId> IgnoreShowParams { get; init; } = [];

    public required Template<ParamUI> ParamTemplate { get; init; }

    public IReadOnlyReactive<ModuleView?> SelectedSubmodule => selectedSubmodule;

    private ModuleController Module => moduleView.Module;
    private CameraFraming Framing => field ??= new(this, cameraController);
    private ModuleController? Selected => selectedSubmodule.Value?.Module;

    /// <summary>Before the window starts: has it select the first piece of this kind that stands at this level.</summary>
    public void Highlight(ModuleId moduleId, int lvl) => preselection = (moduleId, lvl);

    public void SetSubmodule(ModuleView view)
    {
        // The old selection ends before the new one begins. If the same piece is selected again,
        // ending it later would put out the highlight just lit.
        selection.Dispose();
        selection = new Lifetime();
        SubmoduleUI.SetView(view);
        selectedSubmodule.Value = view;
        // Takes the params of all grades, not just the current one, so that an upgrade which
        // brings in another param needs no new listeners.
        foreach (var id in view.Module.Info.Grades.SelectMany(grade => grade.SinceGradingEffects)
            .Select(effect => effect.ParamId).Distinct())
        {
            if (paramsContainer.TryGetParam(id, out var param))
                selection.Listen(param.OnChanged, UpdateInteractableUI);
            if (paramsContainer.TryGetParam(id, LinkedParamPurpose.Capacity, out var capacity))
                selection.Listen(capacity.OnChanged, UpdateInteractableUI);
        }

        view.IsHighlighted = true;
        selection.AtEnd(() => view.IsHighlighted = false);
        Framing.Frame(view.SceneObject, moduleView.SceneObject, AboveSheet);
        UpdateSubmoduleUI(animated: false);
    }

    protected override void OnStart()
    {
        ModuleUI.SetView(moduleView);
        AddToggles();
        // The selected piece is looked up when the payment comes, so one listener serves whichever
        // piece is selected by then.
        Listen(SubmoduleUpgradeButton.OnPaid, () => Selected?.Upgrade());
        // Every piece is listened to, not only the selected one, because the room's totals and
        // progress depend on them all.
        foreach (var submodule in Module.Submodules)
            Listen(submodule.Level.OnChanged, () => UpdateSubmoduleUI(animated: true));
        AddLegend();
        WatchStaff();
        // The header cannot rely on UpdateSubmoduleUI alone, which returns early in a room without
        // furniture.
        Bind(Module.Level, _ => UpdateModuleUI(animated: false));
    }

    /// <summary>
    /// The selection has a lifetime of its own, so it is ended here along with the window.
    /// </summary>
    protected override void OnDestroy() => selection.Dispose();

    /// <summary>
    /// A grade without a price counts as 0 and so sorts among the cheapest.
    /// </summary>
    private static double PriceOf(ModuleView view, int grade) => view.Module.Info.GetGrade(grade).PriceOf()?.Amount ?? 0;

    /// <summary>The cheapest first, and pieces of one kind together.</summary>
    private IEnumerable<ModuleView> OrderSubmodules() => moduleView.Submodules
        .OrderBy(view => PriceOf(view, 0)).ThenBy(view => PriceOf(view, 1)).ThenBy(SceneOrder)
        .GroupBy(view => view.Id)
        .OrderBy(kind => kind.Min(view => PriceOf(view, 0))).ThenBy(kind => kind.Min(view => PriceOf(view, 1)))
        .ThenBy(kind => kind.Min(SceneOrder))
        .SelectMany(kind => kind);

    /// <summary>
    /// Folds the sibling indices on the way up to the room into one number, in which deeper places
    /// only add a fraction. Index 1 among four children of a place with index 2 gives 1 / 4 + 2 =
    /// 2.25, which falls between that place and the next.
    /// </summary>
    private float SceneOrder(ModuleView view) => view.SceneObject.GetAscending().TakeWhile(place => place != moduleView.SceneObject)
        .Aggregate(0f, (order, place) => order / Math.Max(place.Children.Count, 1) + place.SiblingIndex);

    private void AddToggles()
    {
        foreach (var (index, view) in OrderSubmodules().Index())
        {
            // The widened scope is what gives each toggle its own ModuleView.
            if (TogglesPlace.GetChildOrClone(index, ref submoduleToggles, container.With(view)) is not { } toggle)
                continue;
            toggle.SceneObject.Name = view.Module.Info.LocalizationNameId;
            Listen(toggle.Toggle.OnValueChanged, isOn =>
            {
                // The event also comes when a toggle goes off, which must not select its piece.
                if (isOn)
                    SetSubmodule(view);
            });
        }

        // With no furniture there is nothing to choose, so the toggles and the card go and nothing
        // is selected.
        if (submoduleToggles is not [var first, ..])
        {
            TogglesPlace.Destroy();
            SubmoduleUI.SceneObject.IsActive = false;
            return;
        }

        // Both kind and level must match the preselection; failing that, the first toggle in order
        // is taken.
        var chosen = submoduleToggles.Find(toggle => (toggle.ModuleView.Id, toggle.ModuleView.Module.Level.Value) == preselection) ?? first;
        // Set silently, because the listener added above would otherwise select the piece a second
        // time.
        chosen.Toggle.SetSilently(true);
        SetSubmodule(chosen.ModuleView);
    }

    private void AddLegend()
    {
        var shown = Module.Submodules.OrderBy(submodule => submodule.Info.GetGrade(0).ValueOf(ParamIds.MoneySoft))
            .SelectMany(submodule => submodule.Info.Grades).SelectMany(grade => grade.AfterEffects).Select(effect => effect.ParamId);
        // Except yields each id only once, so a param shared by several pieces gets one entry, at
        // the place where it first turns up.
        foreach (var id in shown.Except(IgnoreShowParams))
            LegendParamTemplate.Instantiate(HintLegendPlace, container).Show(id);
    }

    private void WatchStaff()
    {
        // Only the first listed staff whose home is this room is watched. If there is none,
        // nothing is listened to.
        if (LimitStaffWarningIds.FirstOrDefault(id => units.GetInfo(id)?.HomeModuleId == moduleView.Id) is not { } staff)
            return;
        LimitStaffWarning.SetLable(staff.ToLocalizationId());
        Listen(units.OnUnitAdded, CheckCountStaff);
        Listen(units.OnUnitRemoved, CheckCountStaff);
        CheckCountStaff();

        void CheckCountStaff() => LimitStaffWarning.SceneObject.IsActive = units.Get(staff).Count == 0;
    }

    private void UpdateSubmoduleUI(bool animated)
    {
        if (selectedSubmodule.Value is not { Module: var piece } view)
            return;
        SubmoduleEffectsPlace.DestroyChildren();
        foreach (var effect in piece.CurrentGrade.SinceGradingEffects.Where(effect => IsOnCard(effect.ParamId)))
        {
            var label = ParamTemplate.Instantiate(SubmoduleEffectsPlace, container);
            // The line shows the step to the next value only if the next grade has the same param;
            // otherwise it shows the current value alone.
            if (piece.IsNextGradeAvailable && piece.NextGrade.TryGet(effect.ParamId, out var next))
                label.Show(effect.ParamId, effect.Value, next.Value, next.IsMultiplier, baseColor: null, darkChangeColors: true);
            else
                label.Show(effect.ParamId, effect.Value);
        }

        // A grade without a price is a fault of the table, which lint refuses; it is not given away.
        var price = piece.NextGrade.PriceOf();
        SubmoduleUpgradeButton.SceneObject.IsActive = piece.IsNextGradeAvailable && price is not null;
        if (price is not null)
            SubmoduleUpgradeButton.Money = price;
        // Depends on the grades alone, so a next grade without a price shows neither this panel
        // nor the button.
        MaxLevelPanel.IsActive = !piece.IsNextGradeAvailable;
        SubmoduleUpgradeLabel.Id = piece.Level.Value == 0 ? SubmoduleBuyFormat : SubmoduleUpgradeFormat;
        SubmoduleAreaEffectUI.IsActive = view.SceneObject.Find<ModuleArea>() is not null;
        // The totals preview what the selected piece's next grade would change, so they are
        // redrawn on a new selection too, not just after an upgrade.
        UpdateModuleUI(animated);
        UpdateInteractableUI();
    }

    /// <summary>A piece shows all its own figures, also those that the header adds up, so that its grades can be compared.</summary>
    private bool IsOnCard(ParamId id) => !IgnoreShowParams.Contains(id);

    private void UpdateModuleUI(bool animated)
    {
        ModuleEffectsPlace.DestroyChildren();
        locationsInfo.RootParamIds.Except(IgnoreParams).Where(id => paramsContainer.Info.TryGet(id, out _)).ForEach(ShowTotal);
        // Counts levels against grades over all pieces: two pieces of 3 grades each, at levels 1
        // and 3, give 4 of 6.
        SubmodulesUpgradeProgress.Refresh(
            0, Module.Submodules.Sum(piece => piece.Info.Grades.Count), Module.Submodules.Sum(piece => piece.Level.Value), animated);
    }

    /// <summary>A stock is shown by its hourly rate.</summary>
    private void ShowTotal(ParamId rootId)
    {
        var id = GeneratorOf(rootId) ?? rootId;
        // Adds up the room and its owned furniture, each at its current grade.
        var sum = Module.Submodules.Prepend(Module).Where(module => module.IsOwned.Value)
            .Sum(module => module.CurrentGrade.ValueOf(id) + module.CurrentGrade.ValueOf(GeneratorOf(id)));
        // A piece not owned is missing from the sum, so its next grade counts in full; for an
        // owned one only the difference counts, as 8 - 5 = 3.
        var change = Selected is { IsNextGradeAvailable: true } piece
            ? piece.NextGrade.ValueOf(id) - (piece.IsOwned.Value ? piece.CurrentGrade.ValueOf(id) : 0)
            : 0;
        // Both figures are shown without the minus: a sum of 15 with a change of 3 reads 15 to 18,
        // and -10 with -2 reads 10 to 12. A negative sum appears only if the selected piece would
        // change it.
        if (sum > 0 || change != 0)
        {
            ParamTemplate.Instantiate(ModuleEffectsPlace, container)
                .Show(id, Math.Abs(sum), sum < 0 ? -sum - change : sum + change, multiplier: false,
                    ModuleEffectsLabelColor, darkChangeColors: false);
        }
    }

    private ParamId? GeneratorOf(ParamId id) => paramsContainer.Info.GetLinked(id, LinkedParamPurpose.Generator);

    private void UpdateInteractableUI()
    {
        if (Selected is { } piece)
            ResourceLimitWarning.Apply(LimitWarnings, piece, SubmoduleUpgradeButton);
        // All toggles are redrawn, since a param that moved may also decide whether other pieces
        // can take their next grade.
        submoduleToggles?.ForEach(toggle => toggle.UpdateView());
    }
}
