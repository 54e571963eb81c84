namespace Game.UI.Units;

/// <summary>
/// On a gnome's sheet, the card of their kind from the staff window: how many there are, their wages, what makes a place.
/// </summary>
public sealed class UnitStaffCard : Component
{
    [Inject] private Scope container = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private LocationController location = null!;

    public required UnitsGroup StaffGroup { get; init; }
    public required Template<UnitStaffUI> CardTemplate { get; init; }
    public required SceneObject Place { get; init; }

    protected override void OnStart()
    {
        var kind = unitView.Unit.Info;
        if (unitView.IsContained(StaffGroup) && units.GetHireable(StaffGroup, location).Contains(kind))
            CardTemplate.Instantiate(Place, container.With(kind));
    }
}
