namespace Game.UI.Units;

/// <summary>Lists the staff who can be hired, with the head count and the wage bill.</summary>
public sealed class UnitsStaffModal : Component
{
    private readonly List<UnitStaffUI> unitUIs = [];
    private UnitId? highlighted;

    [Inject] private Scope container = null!;
    [Inject] private LocationController location = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private ParamsInfo paramsInfo = null!;

    public required Button CloseButton { get; init; }
    public required UnitsGroup StaffGroup { get; init; }
    public required ScrollView UnitsScrollRect { get; init; }
    public required Template<UnitStaffUI> CardTemplate { get; init; }
    public required ParamUI StaffCountUI { get; init; }
    public required LocalizeText SalaryLabel { get; init; }

    public IReadOnlyList<UnitStaffUI> UnitUIs => unitUIs;

    /// <summary>Scrolls to the kind's card and nods it. Asked for as the window opens, it waits for the cards.</summary>
    public void Highlight(UnitId unitId)
    {
        highlighted = unitId;
        if (unitUIs.FindIndex(card => card.UnitInfo.Id == unitId) is not (>= 0 and var index))
            return;
        highlighted = null;
        UnitsScrollRect.TweenNormalizedPosition(1 - index / Math.Max(unitUIs.Count - 1f, 1), Const.GoldenInvSq).Eased(Eases.OutBack);
        if (unitUIs[index].SceneObject is UiObject card)
            card.PunchScale(new Vector3(0.04f), Const.Golden, swings: 2);
    }

    /// <summary>A home built while the window is open brings its kind's card, in its place among the others.</summary>
    protected override void OnStart()
    {
        foreach (var home in units.Infos.SelectMany(kind => location.Get(kind.HomeModuleId)).Distinct().Where(home => !home.IsOwned.Value))
            Listen(home.IsOwned.OnChanged, AddCards);
        if (StaffGroup.CountParamId is { } countId && location.RootModule.TryGetParam(countId, out var count))
            Bind(count, _ => ShowCount());
        AddCards();
        if (highlighted is { } kind)
            Highlight(kind);
    }

    private void AddCards()
    {
        var index = 0;
        foreach (var kind in units.GetHireable(StaffGroup, location))
        {
            if (unitUIs.FindIndex(card => card.UnitInfo == kind) is >= 0 and var shown)
            {
                index = shown + 1;
                continue;
            }

            var card = CardTemplate.Instantiate(UnitsScrollRect.Content, container.With(kind));
            if (index < unitUIs.Count)
                card.SceneObject.SiblingIndex = unitUIs[index].SceneObject.SiblingIndex;
            Listen(card.SalaryTotal.OnChanged, UpdateSalary);
            if (units.TryGetCapacity(kind.Group, out var capacity))
                Listen(capacity.OnChanged, ShowCount);
            unitUIs.Insert(index++, card);
        }

        ShowCount();
        UpdateSalary();
    }

    private void ShowCount()
    {
        if (StaffGroup.CountParamId is { } countId && location.RootModule.TryGetParam(countId, out var count))
            StaffCountUI.Show(countId, $"{count.Value:F0}/{units.GetPlaces(StaffGroup, location)}");
    }

    private void UpdateSalary() => SalaryLabel.SetArgument(0, paramsInfo.FormatMoney(Math.Abs(unitUIs.Sum(card => card.SalaryTotal.Value))));
}
