using Engine.UI;
using Game.Data.Params;

namespace Game.UI.Params;

/// <summary>A row of a legend: a param's icon and its name.</summary>
public sealed class ParamLegendUI : Component
{
    [Inject] private ParamsInfo paramsInfo = null!;

    public Image? Icon { get; init; }
    public Label? Label { get; init; }

    /// <summary>Overrides the icon colours of the listed params.</summary>
    public IReadOnlyList<ParamColor> Colors { get; init; } = [];

    public void Show(ParamId id)
    {
        if (!paramsInfo.TryGet(id, out var info))
            return;
        Icon?.Sprite = info.Icon;
        Icon?.Color = Colors.FirstOrDefault(entry => entry.ParamId == id)?.Color ?? info.IconColor;
        Label?.Text = ParamUI.LocalizeParamId(id);
    }

    public sealed record ParamColor(ParamId ParamId, Color Color);
}
