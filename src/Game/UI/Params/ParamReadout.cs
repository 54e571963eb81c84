using Game.Controller.Params;
using Game.Data.Params;
using Orvelle.Localization;

namespace Game.UI.Params;

/// <summary>
/// Feeds one of the location's params to the localised text on its object: argument 0 is the value and 1 its limit. The text is
/// recoloured while the value is negative or has reached the limit. What is paid but still waits in a window to be collected is left
/// out, so that the figure does not move before the player collects.
/// </summary>
public sealed class ParamReadout : Component
{
    [Inject] private IParamsContainer location = null!;
    [Inject] private ParamsUITargetProvider targets = null!;
    private IParam? param;
    private IParam? limit;
    private Color normalColor;

    public required ParamId ParamId { get; init; }
    public ParamId? LimitId { get; init; }

    /// <summary>A gain is written with a plus sign.</summary>
    public bool IsSigned { get; init; }

    public Color? AlarmColor { get; init; }

    private LocalizeText Text => SceneObject.Require<LocalizeText>();

    protected override void OnStart()
    {
        normalColor = Text.Text?.Color ?? default;
        if (location.TryGetParam(ParamId, out param))
            Listen(param.OnChanged, Show);
        if (location.TryGetParam(LimitId, out limit))
            Listen(limit.OnChanged, Show);
        Listen(targets.OnHeldBackChanged, Show);
        Show();
    }

    private void Show()
    {
        var value = (param?.Value ?? 0) - targets.HeldBack(ParamId.Name);
        var written = param?.GetValueFormatted(value) ?? "0";
        Text.Arguments = [IsSigned ? written.Signed(value) : written, limit?.GetValueFormatted() ?? "0"];
        Text.Text?.Color = value < 0 || value >= limit?.Value ? AlarmColor ?? normalColor : normalColor;
    }
}
