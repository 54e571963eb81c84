/*
 * Turns the toggle's value into an active or inactive panel, an eased colour and a vertical
 * padding. OnCreate subscribes UpdateUI, then OnStart raises the toggle's own event with its
 * present value, so the first look takes the same path as later changes, and other listeners
 * already on that event hear it too.
 */
using Engine.Tweening;
using Engine.UI;

namespace Core.UI;

/// <summary>Shows its panel, and restyles itself, as the toggle on its object goes on and off.</summary>
public sealed class Tab : Component
{
    private const float TransitionDuration = 0.25f;

    public SceneObject? ContentPanel { get; init; }
    public Graphic? Graphic { get; init; }
    public LayoutGroup? Layout { get; init; }
    public TabStyle Normal { get; init; }
    public TabStyle Selected { get; init; }

    public Toggle Toggle => SceneObject.Require<Toggle>();

    public void UpdateUI(bool isOn)
    {
        ContentPanel?.IsActive = isOn;
        var style = isOn ? Selected : Normal;
        Tween.Kill(this);
        Graphic?.TweenColor(style.Color, TransitionDuration).Eased(Eases.OutBack).For(this);
        // Left and right keep their padding.
        Layout?.Padding = Layout.Padding with { Top = style.Padding, Bottom = style.Padding };
    }

    public void DesignOn() => UpdateUI(true);

    public void DesignOff() => UpdateUI(false);

    protected override void OnCreate() => Listen(Toggle.OnValueChanged, UpdateUI);

    protected override void OnStart() => Toggle.OnValueChanged.Raise(Toggle.IsOn);

    public readonly record struct TabStyle(Color Color, int Padding);
}
