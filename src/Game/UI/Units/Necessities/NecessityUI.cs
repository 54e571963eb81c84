namespace Game.UI.Units.Necessities;

/// <summary>
/// One param of a unit as a bar. That of a need has marks at its thresholds, and a colour that follows its value.
/// A need moves at every tick, often twice in a frame; the bar reads it once a frame, and only while it is shown.
/// </summary>
public sealed class NecessityUI : Component
{
    private IReadOnlyReactive<double>? reactiveValue;
    private double shownValue = double.NaN;

    /// <summary>The colours it was built with: a bar shown again for another param takes that param's from these.</summary>
    private Gradient? builtColors;

    /// <summary>Those taken from <see cref="builtColors"/> for each param it has shown in the lodge, for when it shows one again.</summary>
    private readonly Dictionary<ParamInfo, Gradient> paramColors = [];
    private LocationId? paramColorsAt;

    public required Slider Bar { get; init; }
    public Image? Icon { get; init; }
    public LocalizeText? NameLabel { get; init; }
    public UiObject? SerifCritical { get; init; }
    public UiObject? SerifFatal { get; init; }

    /// <summary>From empty to full. The first two keys are moved to the two marks.</summary>
    public required Gradient Colors { get; set; }

    /// <summary>The scope to build a bar in.</summary>
    public static Scope ScopeFor(Scope parent, ParamInfo info, IReadOnlyReactive<double> value) => parent.With(info).With(value);

    [Inject]
    public void Init(ParamInfo paramInfo, NecessitiesInfo necessitiesInfo, LocationId locationId, IReadOnlyReactive<double> value)
    {
        reactiveValue = value;
        var colors = builtColors ??= Colors;
        Icon?.Sprite = paramInfo.Icon;
        Icon?.Color = paramInfo.IconColor;
        NameLabel?.Id = paramInfo.Id.ToLocalizationId();
        if (paramColorsAt != locationId)
        {
            paramColors.Clear();
            paramColorsAt = locationId;
        }

        paramColors.TryGetValue(paramInfo, out var paramGradient);
        if (necessitiesInfo.TryGet(locationId, paramInfo.Id, out var need))
        {
            var (critical, fatal) = (need.ThresholdCritical / 100, (need.ThresholdCritical + need.ThresholdFatal) / 200);
            Place(SerifCritical, critical);
            Place(SerifFatal, fatal);
            Colors = paramGradient ?? new Gradient(
                [.. colors.Keys.Select((key, index) => (index switch { 0 => fatal, 1 => critical, _ => key.Time }, key.Color))]);
        }
        else
        {
            SerifCritical?.IsActive = false;
            SerifFatal?.IsActive = false;
            Colors = paramGradient ?? new Gradient((0, paramInfo.AdditionalColor));
        }

        paramColors[paramInfo] = Colors;

        SetScaleRange(necessitiesInfo.Range.Min, necessitiesInfo.Range.Max);
    }

    public void SetScaleRange(float min, float max)
    {
        (Bar.MinValue, Bar.MaxValue) = (min, max);
        if (reactiveValue is not null)
            SetParamValue(reactiveValue.Value);
    }

    public void SetParamValue(double value)
    {
        shownValue = value;
        Bar.Value = (float)value;
        Bar.FillGraphic?.Color = Colors.Evaluate(Bar.NormalizedValue);
    }

    protected override void OnLateUpdate()
    {
        if (reactiveValue is not null && reactiveValue.Value != shownValue)
            SetParamValue(reactiveValue.Value);
    }

    private static void Place(UiObject? mark, float height)
    {
        mark?.IsActive = true;
        mark?.AnchorMin = mark.AnchorMin with { Y = height };
        mark?.AnchorMax = mark.AnchorMax with { Y = height };
    }
}
