namespace Engine.UI;

/// <summary>Shows a value in a range by the length of its fill.</summary>
public sealed class Slider : UiComponent, IObservableValue<float>
{
    private float current;

    /// <summary>Stretched across its parent up to the value, from the left or the bottom; inactive at the minimum.</summary>
    public UiObject? Fill { get; set; }

    public Orientation Axis { get; init; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>Held within the range.</summary>
    public float Value
    {
        get => current;
        set
        {
            var held = float.IsNaN(value) ? MinValue : MathF.Max(MinValue, MathF.Min(value, MaxValue));
            var before = current;
            current = WholeNumbers ? MathF.Round(held) : held;
            ShowValue();
            if (current != before)
                OnValueChanged.Raise(current);
        }
    }

    /// <summary>0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public Graphic? FillGraphic => Fill?.Find<Graphic>();

    public Event<float> OnValueChanged { get; } = new();

    Event<float> IObservableValue<float>.OnChanged => OnValueChanged;


    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax, Fill.IsActive) = (Vector2.Zero, Vector2.One.With(Axis, NormalizedValue), NormalizedValue > 0);
    }
}
