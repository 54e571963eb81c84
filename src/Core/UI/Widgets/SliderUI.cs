using Engine.Tweening;
using Engine.UI;

namespace Core.UI;

/// <summary>Runs the slider on its object to a new value, lighting its fill on the way.</summary>
public sealed class SliderUI : Component
{
    private const float FlashShare = 0.25f;

    public Color PassiveColor { get; init; }
    public Color ActiveColor { get; init; }
    public float Duration { get; init; }
    public UiParticles? FillEffect { get; init; }

    public Slider Slider => SceneObject.Require<Slider>();

    public void Refresh(float minValue, float maxValue, float targetValue, bool isAnimated)
    {
        (Slider.MinValue, Slider.MaxValue) = (minValue, maxValue);
        FillEffect?.SceneObject.IsActive = isAnimated;

        // A run that went on would put its own, older target back.
        Tween.Kill(this);
        if (!isAnimated)
        {
            FillEffect?.Stop();
            Slider.Value = targetValue;
            Slider.FillGraphic?.Color = PassiveColor;
            return;
        }

        FillEffect?.Play();
        var run = Tween.Sequence().Append(Slider.TweenValue(targetValue, Duration));
        if (Slider.FillGraphic is { } fill)
        {
            run.Insert(0, fill.TweenColor(ActiveColor, Duration * FlashShare))
                .Insert(Duration * (1 - FlashShare), fill.TweenColor(PassiveColor, Duration * FlashShare));
        }

        run.For(this);
    }

    protected override void OnCreate() => Slider.FillGraphic?.Color = PassiveColor;
}
