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
        Listen(necessities.OnFatalUnit, (_, unit, _) =>
        {
            if (unit == unitView.Unit)
                UpdateSpecificUI(needs);
        });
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

    /// <summary>A statue wants nothing any more, so it shows no need.</summary>
    private void UpdateSpecificUI(UnitNecessity needs)
    {
        var worstNeed = needs.WorstCritical();
        var worst = worstNeed is not null && !necessities.IsFatalUnit(unitView.Unit) ? worstNeed.Info : null;
        SpecificUI.Enabled = worst is not null;
        if (worst is not { AdditionalColor: var color })
            return;
        (SpecificIcon.Sprite, SpecificIcon.Color) =
            (worst.Icon, color.R + color.G + color.B > TooBright ? WhiteIconColor : worst.IconColor);
    }
}
