/*
 * Sizes its rectangle by the sprite's ratio of width to height when enabled, at each resize and at
 * each update. Two modes derive one side from the other, two fit into or cover the parent, and
 * None leaves the size alone. OnReparented switches the component off while it lacks a parent or
 * an image.
 */
using Engine.UI;

namespace Common.UI;

public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

/// <summary>Keeps its rectangle in the proportions of an image's sprite.</summary>
public sealed class AspectRatioFitterSprite : UiComponent
{
    public Image? Graphics { get; init; }
    public AspectMode Mode { get; init; }

    public float AspectRatio => Graphics?.Sprite?.Aspect ?? 1;

    protected override void OnEnable()
    {
        OnReparented();
        if (Enabled)
            Fit();
    }

    protected override void OnReparented() => Enabled = SceneObject.Parent is not null && Graphics is not null;

    protected override void OnUpdate() => Fit();

    protected override void OnResized() => Fit();

    protected override void OnDisable() => Layout.Invalidate(Ui);

    private void Fit()
    {
        if (Mode == AspectMode.WidthControlsHeight)
            Ui.SetSize(Orientation.Vertical, Ui.Size.X / AspectRatio);
        else if (Mode == AspectMode.HeightControlsWidth)
            Ui.SetSize(Orientation.Horizontal, Ui.Size.Y * AspectRatio);
        else if (Mode != AspectMode.None)
            FitParent((SceneObject.Parent as UiObject)?.Size ?? default);
    }

    private void FitParent(Vector2 parent)
    {
        (Ui.AnchorMin, Ui.AnchorMax, Ui.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // Ratio 2 in a 300 by 100 parent: FitInParent keeps the height and gets 200 by 100,
        // EnvelopeParent keeps the width and gets 300 by 150. With anchors spanning the parent,
        // SizeDelta is the difference: -100 in width or +50 in height.
        var takesHeight = (Mode == AspectMode.FitInParent) == (AspectRatio * parent.Y < parent.X);
        Ui.SizeDelta = takesHeight ? new Vector2(AspectRatio * parent.Y - parent.X, 0) : new Vector2(0, parent.X / AspectRatio - parent.Y);
    }
}
