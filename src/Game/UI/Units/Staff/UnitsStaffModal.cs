namespace Game.UI.Units;

/// <summary>Lists the staff who can be hired, with the head count and the wage bill.</summary>
public sealed class UnitsStaffModal : Component
{
    private readonly List<UnitStaffUI> unitUIs = [];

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

    /// <summary>Scrolls to the kind's card.</summary>
    public void Highlight(UnitId unitId)
    {
        if (unitUIs.FindIndex(card => card.UnitInfo.Id == unitId) is >= 0 and var index)
            UnitsScrollRect.TweenNormalizedPosition(1 - index / Math.Max(unitUIs.Count - 1f, 1), Const.GoldenInvSq).Eased(Eases.OutBack);
    }

    protected override void OnStart()
    {
        foreach (var kind in units.GetHireable(StaffGroup, location))
        {
            var card = CardTemplate.Instantiate(UnitsScrollRect.Content, container.With(kind));
            Listen(card.SalaryTotal.OnChanged, UpdateSalary);
            unitUIs.Add(card);
        }

        if (StaffGroup.CountParamId is { } countId && location.RootModule.TryGetParam(countId, out var count))
            Bind(count, value => StaffCountUI.Show(countId, $"{value:F0}/{units.GetPlaces(StaffGroup, location)}"));
        UpdateSalary();
    }

    private void UpdateSalary() => SalaryLabel.SetArgument(0, paramsInfo.FormatMoney(Math.Abs(unitUIs.Sum(card => card.SalaryTotal.Value))));
}
