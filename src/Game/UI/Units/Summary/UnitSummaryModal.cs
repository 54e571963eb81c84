using Core.Analytics;

namespace Game.UI.Units;

/// <summary>The window about one unit. The camera follows the unit meanwhile, and the window closes when the unit checks out.</summary>
public sealed class UnitSummaryModal : Component
{
    [Inject] private UnitsController units = null!;
    [Inject] private CameraController camera = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private IModalsController modals = null!;
    [Inject] private IModal modal = null!;

    private Lifetime whileOpen = Lifetime.Over;

    /// <summary>Gives the camera back only while it is still on this unit: the next window may have taken it already.</summary>
    private CameraFraming Framing => field ??= new(this, camera, camera =>
    {
        if (camera.IsAlive() && camera.HasTarget(unitView.SceneObject))
            camera.SetFree(restorePosition: false, restoreSize: true);
    });

    /// <summary>The units that the arrows step through.</summary>
    public required UnitsGroup SwitchGroup { get; init; }

    public required SceneObject SwitchUI { get; init; }
    public required Template SelectionTemplate { get; init; }

    /// <summary>The unit is framed in the part of the screen above it.</summary>
    public required UiObject Panel { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>Keeps the camera on the unit until the window is gone, not only until it starts to hide.</summary>
    public bool DeferredReleaseCamera { get; set; }

    public void UpdateCameraCenter()
    {
        if (whileOpen.IsOver || !IsActiveAndEnabled)
            return;
        var center = Panel.Parent is UiObject { Size.Y: > 0 } screen ? (Panel.Size.Y / screen.Size.Y + 1) / 2 : Const.GoldenInv;
        camera.SetFollow();
        Framing.Frame(unitView.SceneObject, new Vector2(0.5f, center), MathF.PI);
    }

    public void Switch(bool next)
    {
        if (whileOpen.IsOver || !unitsView.TryGetSequent(unitView, out var neighbour, next, SwitchGroup, allowRuntimeOnlyUnits: false))
            return;
        modal.Hide();

        // A step to the neighbour does not count as opening the window again.
        modals.Show<UnitSummaryModal>(neighbour)?.SceneObject.FindAll<AnalyticalBehaviour>()
            .ForEach(counter => counter.StartProperty = null);
    }

    protected override void OnStart()
    {
        whileOpen = Lifetime.Own(new Lifetime());
        whileOpen.Listen(units.OnUnitPersisted, (UnitController unit, bool isPersisted) => HideFor(isPersisted ? null : unit));
        whileOpen.Listen(units.OnUnitSilentUnpersisted, HideFor);
        whileOpen.AtEnd(SelectionTemplate.Instantiate(unitView.SceneObject).Destroy);
        modal.ListenWillHide(() =>
        {
            whileOpen.Dispose();
            ReleaseCamera(!DeferredReleaseCamera);
        });
        modal.ListenHidden(() => ReleaseCamera(DeferredReleaseCamera));
        UpdateCameraCenter();
    }

    private void HideFor(UnitController? departed)
    {
        if (departed == unitView.Unit)
            modal.Hide();
    }

    private void ReleaseCamera(bool isDue)
    {
        if (isDue)
            Framing.Release();
    }
}
