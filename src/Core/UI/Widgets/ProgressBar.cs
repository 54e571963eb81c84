using Engine.UI;

namespace Core.UI;

/// <summary>Writes the value of the slider on its object into a label: "3/10" for whole numbers, otherwise a percentage.</summary>
public sealed class ProgressBar : Component
{
    public Label? Info { get; init; }

    /// <summary>Decimals of the percentage.</summary>
    public int Precision { get; init; }

    public Slider? Slider { get => field ??= SceneObject.Find<Slider>(); set; }

    public void Init(float minValue, float maxValue)
    {
        if (Slider is not null)
            (Slider.MinValue, Slider.MaxValue) = (minValue, maxValue);
        UpdateInfo();
    }

    public void SetValue(float value)
    {
        Slider?.Value = value;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (Slider is not null)
            Info?.Text = Slider.WholeNumbers ? $"{Slider.Value}/{Slider.MaxValue}" : Slider.NormalizedValue.ToString($"P{Precision}");
    }

    protected override void OnCreate()
    {
        if (Slider is not null)
            Listen(Slider.OnValueChanged, UpdateInfo);
        UpdateInfo();
    }
}
