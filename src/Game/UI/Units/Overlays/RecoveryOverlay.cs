/*
 * Builds the bar at start and hands its element out for others to show, or removes itself when the
 * unit has no recovery param.
 */
using Game.UI.Units.Necessities;

namespace Game.UI.Units;

/// <summary>Adds a bar of the unit's recovery to its overlay. The bar starts hidden.</summary>
public sealed class RecoveryOverlay : Component
{
    [Inject] private RecoveryInfo recoveryInfo = null!;
    [Inject] private UnitView unitView = null!;
    [Inject] private Scope container = null!;

    public required Template<NecessityUI> BarTemplate { get; init; }
    public UnitOverlayElement? UnrecoveredOverlay { get; private set; }

    protected override void OnStart()
    {
        if (!unitView.Unit.TryGetParam(recoveryInfo.RecoveryParamId, out var recovery) || recovery.Info is not { } info)
        {
            Destroy();
            return;
        }

        var bar = BarTemplate.Instantiate(SceneObject, NecessityUI.ScopeFor(container, info, recovery));
        // Must come after the bar is built, whose Init sets the range of the needs.
        bar.SetScaleRange(0, unitView.Unit.Info.StayParamThreshold);
        UnrecoveredOverlay = bar.SceneObject.Add(new UnitOverlayElement());
        // The overlay keeps a list of its elements, and would not know of this one otherwise.
        SceneObject.Find<UnitOverlay>()?.UpdateElementsCount();
    }
}
