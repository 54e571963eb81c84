namespace Game.UI.Units;

/// <summary>Lists the staff who can be hired, with the head count and the wage bill.</summary>
public sealed class UnitsStaffModal : Component
{
    private readonly List<UnitStaffUI> unitUIs = [];

    [Inject] private Scope container = null!;
    [Inject] private LocationController location = null!;
    [Inject] private UnitsController units = null!;

    public required Button CloseButton { get; init; }
    public required UnitsGroup StaffGroup { get; init; }
    public required ScrollView UnitsScrollRect { get; init; }
    public required Template<UnitStaffUI> CardTemplate { get; init; }
    public required ParamUI StaffCountUI { get; init; }
    public required LocalizeText SalaryLabel { get; init; }

    public IReadOnlyList<UnitStaffUI> UnitUIs => unitUIs;

    /// <summary>Scrolls to the kind's card; without one, nothing happens.</summary>
    public void Highlight(UnitId unitId)
    {
        if (unitUIs.FindIndex(card => card.UnitInfo.Id == unitId) is >= 0 and var index)
            UnitsScrollRect.TweenNormalizedPosition(1 - index / Math.Max(unitUIs.Count - 1f, 1), Const.GoldenInvSq).Eased(Eases.OutBack);
    }

    /// <summary>
    /// The cards are made once, in table order: a kind that becomes hireable while the window is open comes when it is opened again.
    /// </summary>
    protected override void OnStart()
    {
        foreach (var kind in units.GetHireable(StaffGroup, location))
        {
            var card = CardTemplate.Instantiate(UnitsScrollRect.Content, container.With(kind));
            Listen(card.SalaryTotal.OnChanged, UpdateSalary);
            unitUIs.Add(card);
        }

        if (StaffGroup.CountParamId is { } countId && location.RootModule.TryGetParam(countId, out var count))
            Bind(count, _ => ShowCount());
        UpdateSalary();
    }

    /// <summary>Against the most staff that the listed kinds may have: the sum of their <see cref="UnitInfo.AmountMax"/>.</summary>
    private void ShowCount()
    {
        if (StaffGroup.CountParamId is { } countId && location.RootModule.TryGetParam(countId, out var count))
            StaffCountUI.Show(countId, $"{count.Value:F0}/{unitUIs.Sum(card => card.UnitInfo.AmountMax)}");
    }

    private void UpdateSalary() => SalaryLabel.SetArgument(0, Math.Abs(unitUIs.Sum(card => card.SalaryTotal.Value)));
}
