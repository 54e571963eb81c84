namespace Game.UI.Skins;

/// <summary>The heading and the grid of cards of one staff group.</summary>
public sealed class SkinsGroupUI : Component
{
    public required Label Title { get; init; }
    public required GridLayout GridLayoutGroup { get; init; }
    public required float CellWidth { get; init; }

    public UiObject Content => GridLayoutGroup.Ui;

    public SkinsGroupUI Init(UnitsGroup group, UiObject root)
    {
        Title.Text = Localizator.Get(group.ToLocalizationId());
        GridLayoutGroup.Columns = (int)(root.Size.X / CellWidth);
        return this;
    }
}
