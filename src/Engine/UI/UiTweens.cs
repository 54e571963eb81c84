/*
 * Builds tweens that animate one property of an interface element towards an end value. Nearly all
 * pass Tween.To a getter and a setter and tie the result to the element with For. Values go
 * through the public setters, so each step has the same side effects as an assignment by hand,
 * such as remeasuring a rectangle. TweenReveal instead works from progress, because it counts
 * characters.
 */
using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of the interface. The target of each is the thing it is called on.</summary>
public static class UiTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, to, seconds).For(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, to, seconds).For(graphic);

    public static Tween TweenAlpha(this UiGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, to, seconds).For(group);

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Tween.To(() => slider.Value, value => slider.Value = value, to, seconds).For(slider);

    public static Tween TweenNormalizedPosition(this ScrollView view, float to, float seconds) =>
        Tween.To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, to, seconds).For(view);

    /// <summary>
    /// Without a preferred height the getter falls back to the present laid-out height, while the
    /// setter leaves an explicit one behind.
    /// </summary>
    public static Tween TweenPreferredHeight(this LayoutElement element, float to, float seconds) =>
        Tween.To(() => element.PreferredHeight ?? element.Ui.Size.Y, value => element.PreferredHeight = value, to, seconds).For(element);

    /// <summary>Types the text out at an even pace, from its first letter on: a label that is typing never stands blank.</summary>
    public static Tween TweenReveal(this Label label, string text, float seconds)
    {
        (label.Text, label.VisibleCharacters) = (text, 1);
        // The item count is read at each step. With 10 items, 0.05 gives 0, raised to 1, and 0.55
        // gives 5; the end lifts the limit altogether.
        return Tween.Progress(seconds, t => label.VisibleCharacters = t >= 1 ? int.MaxValue : Math.Max(1, (int)(t * label.Items.Count)))
            .Eased(Eases.Linear).For(label);
    }

    extension(UiObject target)
    {
        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, to, seconds).For(target);

        // Each step that changes the size also remeasures the child rectangles, unlike a tween of
        // the anchored position.
        public Tween TweenSizeDelta(Vector2 to, float seconds) =>
            Tween.To(() => target.SizeDelta, value => target.SizeDelta = value, to, seconds).For(target);

        // The anchored position stays, so the rectangle slides: 100 units wide with its anchors
        // together, it moves 50 left as the pivot goes from 0 to 0.5.
        public Tween TweenPivot(Vector2 to, float seconds) =>
            Tween.To(() => target.Pivot, value => target.Pivot = value, to, seconds).For(target);

        // Moving one anchor also resizes: under a parent 400 wide, going from 0 to 0.5 with the
        // upper anchor at 1 takes 200 off the width.
        public Tween TweenAnchorMin(Vector2 to, float seconds) =>
            Tween.To(() => target.AnchorMin, value => target.AnchorMin = value, to, seconds).For(target);

        public Tween TweenAnchorMax(Vector2 to, float seconds) =>
            Tween.To(() => target.AnchorMax, value => target.AnchorMax = value, to, seconds).For(target);
    }
}
