using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>A size fitter that glides to its size on real time.</summary>
public sealed class ContentSizeFitterSmoothed : SizeFitter
{
    private const float Rate = 16;

    private readonly long[] lastStepFrames = [-1, -1];

    public override void Arrange(Orientation axis)
    {
        var current = Ui.Size.On(axis);
        if (TargetLength(axis) is not { } target || target == current)
            return;

        // The layout may run several times in a frame.
        if (lastStepFrames[(int)axis] != FrameTime.Frame)
        {
            lastStepFrames[(int)axis] = FrameTime.Frame;
            var step = (target - current) * MathF.Min(FrameTime.UnscaledDelta * Rate, 1);
            Ui.SetSize(axis, MathF.Abs(step) < Const.GoldenInvSq ? target : current + step);
        }

        Layout.Invalidate(Ui);
    }
}
