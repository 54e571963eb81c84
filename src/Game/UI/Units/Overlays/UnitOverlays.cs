namespace Game.UI.Units;

/// <summary>Gives every unit of the scene its overlay.</summary>
public sealed class UnitOverlays : Component
{
    private readonly Dictionary<UnitView, UnitOverlay> unitOverlays = [];

    [Inject] private Scope container = null!;
    [Inject] private UnitsView unitsView = null!;

    public required Template<UnitOverlay> OverlayTemplate { get; init; }

    /// <summary>What the overlays hid, for any of them to show again.</summary>
    public UnitOverlaySpares Spares { get; } = new();

    /// <summary>Those of all units' overlays, where there is a layer of them.</summary>
    public static UnitOverlaySpares SparesOf(SceneObject overlay) =>
        overlay.FindInParents<UnitOverlays>()?.Spares ?? new UnitOverlaySpares();

    protected override void OnStart()
    {
        Listen(unitsView.OnUnitViewAdded, ShowOverlay);
        Listen(unitsView.OnUnitViewWillRemove, HideOverlay);
        unitsView.UnitViews.ForEach(ShowOverlay);
    }

    private void ShowOverlay(UnitView unit) => unitOverlays[unit] = OverlayTemplate.Instantiate(SceneObject, container.With(unit));

    private void HideOverlay(UnitView unit)
    {
        if (!unitOverlays.Remove(unit, out var overlay))
            return;
        Spares.Rescue(overlay.SceneObject, SceneObject);
        overlay.Hide();
    }
}
