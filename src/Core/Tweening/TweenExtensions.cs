using Core.UI;
using Engine.Tweening;
using Engine.UI;

namespace Core.Tweening;

public static class TweenExtensions
{
    /// <summary>Starts from the geometry at the time of the call; an ease that overshoots overshoots the target.</summary>
    public static Tween TweenGeometry(this UiObject self, RectGeometry targetGeometry, float duration)
    {
        var start = (RectGeometry)self;
        return Tween.Progress(duration, t => RectGeometry.LerpUnclamped(start, targetGeometry, t).Apply(self)).For(self);
    }
}
