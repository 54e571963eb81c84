using Game.Controller.Units.Necessities;

namespace Game.UI.Units.Necessities;

/// <summary>Shows over a guest how they are, and now and then the worst of their critical needs.</summary>
public sealed class NecessityOverlay : Component
{
    /// <summary>Red, green and blue added up; a param brighter than this would not be seen on the bubble.</summary>
    private const float TooBright = 2.5f;

    [Inject] private NecessitiesController necessities = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private UnitView unitView = null!;

    private UnitNecessity? shownNeeds;
    private float shownMood = float.NaN;

    public required UnitOverlayElement GeneralUI { get; init; }
    public required Graphic GeneralIndicator { get; init; }
    public required Gradient GeneralColors { get; init; }
    public required UnitOverlayPeriodicElement SpecificUI { get; init; }
    public required Image SpecificIcon { get; init; }
    public Color WhiteIconColor { get; init; } = Color.Black;

    protected override void OnStart()
    {
        if (!necessities.UnitNecessities.TryGetValue(unitView.Unit, out var needs))
        {
            GeneralUI.SceneObject.Destroy();
            SpecificUI.SceneObject.Destroy();
            Destroy();
            return;
        }

        Listen(units.OnUnitPersisted, UpdateGeneralVisibility);
        UpdateGeneralVisibility(unitView.Unit, units.IsPersisted(unitView.Unit));
        shownNeeds = needs;
        ShowMood();
        Listen(needs.OnCritical, () => UpdateSpecificUI(needs));
        UpdateSpecificUI(needs);
    }

    /// <summary>A mood drifts a little with every tick, often twice in a frame: it is read once a frame, as the bubble is drawn.</summary>
    protected override void OnLateUpdate()
    {
        if (shownNeeds is not null && shownNeeds.Value != shownMood)
            ShowMood();
    }

    /// <summary>The bubble is built again only when the mood changes a byte of its colour.</summary>
    private void ShowMood()
    {
        shownMood = shownNeeds!.Value;
        var color = GeneralColors.Evaluate(necessities.Info.Range.InverseLerpUnclamped(shownMood));
        var shown = GeneralIndicator.Color;
        if (color.Pack() != shown.Pack() || color.A != shown.A || GeneralIndicator.Tint != Color.White)
            GeneralIndicator.Color = color;
    }

    private void UpdateGeneralVisibility(UnitController unit, bool visible)
    {
        if (unit == unitView.Unit)
            GeneralUI.IsVisible.Value = visible;
    }

    /// <summary>The lowest of the critical needs, a statue's as any other's.</summary>
    private void UpdateSpecificUI(UnitNecessity needs)
    {
        var worst = needs.WorstCritical()?.Info;
        SpecificUI.Enabled = worst is not null;
        if (worst is not { AdditionalColor: var color })
            return;
        (SpecificIcon.Sprite, SpecificIcon.Color) =
            (worst.Icon, color.R + color.G + color.B > TooBright ? WhiteIconColor : worst.IconColor);
    }
}
