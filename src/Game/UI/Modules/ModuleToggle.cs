/*
 * Draws a furniture button from four facts: selected, owned, upgradable and highlighted.
 * UpdateView works everything out afresh from the toggle, the module and the trade, so it may be
 * called at any time and in any order. Changes of selection, highlight, level and currency call it
 * here, and the upgrade window calls it when a param of the selected piece moves.
 */
namespace Game.UI.Modules;

/// <summary>Stands for one piece of furniture in its room's window, and shows whether it is built and can be upgraded now.</summary>
public sealed class ModuleToggle : Component
{
    [Inject] private TradeController trade = null!;

    public required Image Icon { get; init; }
    public required Graphic Face { get; init; }
    public required Graphic Border { get; init; }
    public required ToggleStyle Unowned { get; init; }
    public required ToggleStyle Normal { get; init; }
    public required ToggleStyle NormalUpgradable { get; init; }
    public required ToggleStyle Selected { get; init; }
    public required ToggleStyle SelectedUpgradable { get; init; }

    /// <summary>Goes on top of the others.</summary>
    public required ToggleStyle Highlighted { get; init; }

    public required Label LevelLabel { get; init; }
    public required Graphic LevelFace { get; init; }
    public required LevelStyle Unavailable { get; init; }
    public required LevelStyle UnavailableFirst { get; init; }
    public required LevelStyle UnavailableFirstSelected { get; init; }
    public required LevelStyle AvailableFirst { get; init; }
    public required LevelStyle AvailableNext { get; init; }
    public required LevelStyle MaxUpgrade { get; init; }

    [Inject] public ModuleView ModuleView { get; private set; } = null!;

    public ReactiveValue<bool> IsHighlighted { get; } = new();
    public Toggle Toggle => SceneObject.Require<Toggle>();

    private ModuleController Module => ModuleView.Module;

    /// <summary>
    /// Availability is asked first, so that the next grade is read only when there is one. A grade
    /// without a price does not count as upgradable.
    /// </summary>
    public bool IsUpgradable() =>
        Module.IsNextGradeAvailable && Module.CanApplyNextGrade(out _) && Module.NextGrade.PriceOf() is { } price && trade.CanPay(price);

    public void UpdateView()
    {
        var (isUpgradable, isOwned) = (IsUpgradable(), ModuleView.IsOwned);
        // Selection goes before ownership: a selected piece that is not owned looks Selected even
        // when it can be bought, and an unselected one looks Unowned.
        var style = Toggle.IsOn ? isUpgradable && isOwned ? SelectedUpgradable : Selected
            : !isOwned ? Unowned
            : isUpgradable ? NormalUpgradable : Normal;
        // Styles may share objects, so each object is judged by whether the chosen style holds it,
        // not by the style under which it is visited; otherwise a later style could switch off
        // what an earlier one had shown.
        foreach (var part in (ToggleStyle[])[Unowned, Normal, NormalUpgradable, Selected, SelectedUpgradable, Highlighted])
            part.Actives.ForEach(active =>
                active.IsActive = style.Actives.Contains(active) || (IsHighlighted && Highlighted.Actives.Contains(active)));
        Apply(style);
        if (IsHighlighted)
            Apply(Highlighted);

        // An owned piece that cannot be upgraded now gets Unavailable, while one not owned also
        // depends on whether it is selected.
        var level = !Module.IsNextGradeAvailable ? MaxUpgrade
            : isUpgradable ? isOwned ? AvailableNext : AvailableFirst
            : isOwned ? Unavailable
            : Toggle.IsOn ? UnavailableFirstSelected : UnavailableFirst;
        Paint(LevelLabel, level.TextColor);
        Paint(LevelFace, level.FaceColor);
        LevelLabel.Text = string.Format(Localizator.GetComplex(level.Format), Module.Level.Value);
    }

    protected override void OnStart()
    {
        Icon.Sprite = Module.Info.Icon;
        Listen(Toggle.OnValueChanged, UpdateView);
        Listen(IsHighlighted.OnChanged, UpdateView);
        Listen(Module.Level.OnChanged, UpdateView);
        trade.ListenChanged(MoneyParam.Currency, UpdateView);
        // This subscription is made on the trade itself, so it has to be undone by hand with the
        // same currency and handler.
        Lifetime.AtEnd(() => trade.ForgetChanged(MoneyParam.Currency, UpdateView));
        UpdateView();
    }

    private static void Paint(Graphic graphic, Color color)
    {
        // A part that the new style leaves clear keeps the colour it was last given, which may
        // come from the style before.
        if (color.A > Const.Tiny)
            graphic.Color = color;
    }

    private void Apply(ToggleStyle style)
    {
        Paint(Icon, style.IconColor);
        Paint(Face, style.FaceColor);
        Paint(Border, style.BorderColor);
    }

    /// <summary>A clear colour leaves that part as it is. The objects show while the style applies.</summary>
    public sealed record ToggleStyle(Color IconColor, Color FaceColor, Color BorderColor, params IReadOnlyList<SceneObject> Actives);

    /// <param name="Format">A phrase with text keys in braces; argument 0 is the level.</param>
    public sealed record LevelStyle(string Format, Color TextColor, Color FaceColor);
}
