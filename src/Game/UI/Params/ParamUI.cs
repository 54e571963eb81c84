using Engine.UI;
using Game.Data;
using Game.Data.Params;
using Orvelle.Helpers;
using Orvelle.Localization;

namespace Game.UI.Params;

/// <summary>Shows a param in the label on its object: its icon, its value, and what a purchase would change.</summary>
public sealed class ParamUI : Component
{
    private const string ZeroWidthSpace = "\u200B";

    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private StyleInfo styleInfo = null!;

    public Label Label => SceneObject.Require<Label>();

    public static string LocalizeParamId(ParamId id) => Localizator.Get(id.Name.ToLowerInvariant()).ToCapitalized();

    /// <summary>The icon and the name.</summary>
    public void Show(ParamId id) =>
        Label.Text = paramsInfo.TryGet(id, out var info) ? info.FormatLabel(LocalizeParamId(id)) : LocalizeParamId(id);

    public void Show(ParamId id, string value) => Label.Text = Describe(id, value);

    public void Show(ParamId id, double value) => Show(id, FormatValue(id, value));

    /// <summary>The value, then the change in a colour that says whether it is good for the player.</summary>
    /// <param name="multiplier">The change is shown as a factor instead of a difference.</param>
    public void Show(ParamId id, double currentValue, double nextValue, bool multiplier, Color? baseColor, bool darkChangeColors)
    {
        Label.Color = baseColor ?? Label.Color;
        var text = Describe(id, FormatValue(id, currentValue));
        var change = multiplier ? nextValue / currentValue : nextValue - currentValue;
        var gain = multiplier ? change - 1 : change;
        if (Math.Abs(gain) > Const.Tiny)
        {
            paramsInfo.TryGet(id, out var info);
            var color = ChangeColor(isGood: gain > 0 != (info?.Charge == ParamCharge.Negative), darkChangeColors);
            var measure =
                info is not null && info.TryGet(LinkedParamPurpose.Generator, out var rate) && paramsInfo.TryGet(rate, out _) ? rate : id;
            var sign = multiplier ? "x" : change > 0 ? "+" : ZeroWidthSpace;
            text += $" <color=#{color.ToRgbHex()}>{sign}{FormatValue(measure, change)}";
        }

        Label.Text = text;
    }

    private string Describe(ParamId id, string value) =>
        paramsInfo.TryGet(id, out var info) ? info.FormatLabel(value) : $"{LocalizeParamId(id)}={value}";

    private string FormatValue(ParamId id, double value) => paramsInfo.TryGet(id, out var info) ? info.FormatValue(value) : $"{value}";

    private Color ChangeColor(bool isGood, bool isDark) => (isGood, isDark) switch
    {
        (true, false) => styleInfo.PositiveTextColor,
        (true, true) => styleInfo.DarkPositiveTextColor,
        (false, false) => styleInfo.NegativeTextColor,
        (false, true) => styleInfo.DarkNegativeTextColor,
    };
}
