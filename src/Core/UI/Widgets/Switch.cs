/*
 * Mirrors the toggle's value in the knob's geometry and the graphic's colour. On enabling it takes
 * the present state at once, and later value changes run the animated path; a press only tints the
 * graphic. Knob and graphic are each optional and skipped when null.
 */
using Core.Tweening;
using Core.UI;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Common.UI;

/// <summary>Shows the toggle on its object as a sliding knob on a track that changes colour.</summary>
public sealed class Switch : Component, IPointerDownHandler
{
    public UiObject? Knob { get; init; }
    public RectGeometry RectOn { get; init; }
    public RectGeometry RectOff { get; init; }
    public Graphic? Graphic { get; init; }

    /// <summary>0 is off and 1 is on.</summary>
    public required Gradient ColorRange { get; init; }

    public Color PressOnBlendColor { get; init; }
    public Color PressOffBlendColor { get; init; }
    public float AnimationDuration { get; init; } = 0.15f;
    public Easing PlaceEaseOn { get; init; } = Eases.OutExpo;
    public Easing PlaceEaseOff { get; init; } = Eases.OutExpo;

    public Toggle Toggle => SceneObject.Require<Toggle>();

    public void SetSwitchInstant(bool on)
    {
        if (Knob is not null)
            (on ? RectOn : RectOff).Apply(Knob);
        Graphic?.Color = ColorRange.Evaluate(on ? 1 : 0);
    }

    public void SetSwitchAnimated(bool on)
    {
        // Both tweens below belong to this component, so the run of an earlier change ends here
        // before it can write to the same knob and graphic.
        Tween.Kill(this);
        Knob?.TweenGeometry(on ? RectOn : RectOff, AnimationDuration).Eased(on ? PlaceEaseOn : PlaceEaseOff).For(this);
        // Runs from the opposite end of the gradient, not from the present colour: t goes 0 to 1
        // when switching on, 1 to 0 when switching off.
        if (Graphic is { } graphic)
            Tween.Value(on ? 0 : 1, on ? 1 : 0, AnimationDuration, t => graphic.Color = ColorRange.Evaluate(t)).For(this);
    }

    public void OnPointerDown(PointerEvent pointer) =>
        Graphic?.TweenColor(Toggle.IsOn ? PressOnBlendColor : PressOffBlendColor, AnimationDuration);

    protected override void OnEnable()
    {
        WhileEnabled.Listen(Toggle.OnValueChanged, SetSwitchAnimated);
        SetSwitchInstant(Toggle.IsOn);
    }
}
