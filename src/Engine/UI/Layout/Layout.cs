namespace Engine.UI;

/// <summary>The least length at which something still works, and the length it would like.</summary>
public readonly record struct LayoutSize(float Min, float Preferred);

/// <summary>Knows how much room its object needs. Heights are asked for after the widths have been given out.</summary>
public interface ILayoutSource
{
    LayoutSize Measure(Orientation axis);
}

/// <summary>Sizes its own object, or places its children.</summary>
public interface ILayoutController
{
    void Arrange(Orientation axis);
}

/// <summary>Lays out what has changed, widths first and then heights: before components start, before drawing, and on demand.</summary>
public static class Layout
{
    /// <summary>Has the object laid out again, together with every group whose size depends on it.</summary>
    public static void Invalidate(UiObject target)
    {
        if (!target.IsActiveInHierarchy)
            return;
        var root = RootOf(target);
        if (root.Find<ILayoutController>() is not null)
            UiSystem.Current.Layouts.Add(root);
    }

    public static void RebuildNow(UiObject target) => UiSystem.Current.Layouts.Rebuild(RootOf(target));

    /// <summary>The most that any of the object's sources asks for, unless its <see cref="LayoutElement"/> says otherwise.</summary>
    public static LayoutSize Measure(UiObject target, Orientation axis)
    {
        var (min, preferred) = ElementOf(target)?.Demands(axis) ?? default;
        float ownMin = 0, ownPreferred = 0;
        for (var i = 0; (min is null || preferred is null) && i < target.Components.Count; i++)
        {
            if (target.Components[i] is ILayoutSource source and Component { Enabled: true })
            {
                var size = source.Measure(axis);
                (ownMin, ownPreferred) = (MathF.Max(ownMin, size.Min), MathF.Max(ownPreferred, size.Preferred));
            }
        }

        var least = min ?? MathF.Min(ownMin, preferred ?? ownMin);
        return new LayoutSize(least, MathF.Max(least, preferred ?? ownPreferred));
    }

    internal static LayoutElement? ElementOf(UiObject target) => target.Find<LayoutElement>() is { Enabled: true } element ? element : null;

    internal static void NotifyResized(UiObject target)
    {
        if (target.Find<ILayoutController>() is not null && !UiSystem.Current.Layouts.IsRebuilding)
            Invalidate(target);
    }

    private static UiObject RootOf(UiObject target)
    {
        while (target.Parent is UiObject parent && parent.Find<LayoutGroup>() is { Enabled: true }
            && ElementOf(target) is not { IgnoreLayout: true })
        {
            target = parent;
        }

        return target;
    }
}
