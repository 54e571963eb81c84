namespace Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Gives an object that no group places the size that its content asks for.</summary>
public class SizeFitter : UiComponent, ILayoutController
{
    public FitMode Horizontal { get; set => SetAndLayOut(ref field, value); }
    public FitMode Vertical { get; set => SetAndLayOut(ref field, value); }

    public virtual void Arrange(Orientation axis)
    {
        if (TargetLength(axis) is { } length)
            Ui.SetSize(axis, length);
    }

    protected override void OnEnable() => Layout.Invalidate(Ui);

    /// <summary>Null on an unconstrained axis.</summary>
    protected float? TargetLength(Orientation axis) => (axis == Orientation.Horizontal ? Horizontal : Vertical) switch
    {
        FitMode.MinSize => Layout.Measure(Ui, axis).Min,
        FitMode.PreferredSize => Layout.Measure(Ui, axis).Preferred,
        _ => null,
    };
}
