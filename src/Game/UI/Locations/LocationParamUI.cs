namespace Game.UI.Locations;

/// <summary>Shows a param of the current location, against its capacity if it has one, in the label on its object.</summary>
public sealed class LocationParamUI : Component
{
    [Inject] private LocationController location = null!;
    [Inject] private StyleInfo styleInfo = null!;

    public required ParamId ParamId { get; init; }

    /// <summary>In place of the param's icon and value. It gets "value/capacity", or else the value and a colour for it.</summary>
    public string? OverrideLabelFormat { get; init; }

    protected override void OnStart()
    {
        var root = location.RootModule;
        if (SceneObject.Find<Label>() is not { } label || !root.TryGetParam(ParamId, out var param) || param.Info is not { } info)
            return;

        if (info.TryGet(LinkedParamPurpose.Capacity, out var capacityId) && root.TryGetParam(capacityId, out var capacity))
        {
            Listen(capacity.OnChanged, () => label.Text = Describe(info, param.Value, capacity));
            Bind(param, value => label.Text = Describe(info, value, capacity));
        }
        else
        {
            Bind(param, value => label.Text = Describe(info, value));
        }
    }

    private string Describe(ParamInfo info, double value, IParam capacity)
    {
        var share = $"{info.FormatValue(Math.Abs(value))}/{capacity.GetValueFormatted()}";
        return string.IsNullOrEmpty(OverrideLabelFormat) ? info.FormatLabel(share) : string.Format(OverrideLabelFormat, share);
    }

    private string Describe(ParamInfo info, double value)
    {
        if (string.IsNullOrEmpty(OverrideLabelFormat))
            return info.FormatLabel(value);

        var isBad = info.Charge == ParamCharge.Negative != value < 0;
        var color = isBad ? styleInfo.NegativeTextColor : styleInfo.PositiveTextColor;
        return string.Format(OverrideLabelFormat, value, $"#{color.ToRgbHex()}");
    }
}
