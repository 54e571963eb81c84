using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>A graphic with what the layers, groups and clips above it make of it.</summary>
/// <param name="Clip">In screen pixels.</param>
public readonly record struct PlacedGraphic(Graphic Graphic, Matrix3x2 ToScreen, float Alpha, Rect Clip, bool AllowsInput)
{
    public bool TakesInputAt(Vector2 point) => AllowsInput && Graphic.TakesInput && Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var toLocal) && Graphic.Ui.Rect.Contains(Vector2.Transform(point, toLocal));
}

/// <summary>Flattens the layers into one list from back to front: by sorting order, then by place in the tree.</summary>
internal sealed class DrawOrder
{
    private const float SmallestArea = 1e-6f;

    private readonly List<Branch> branches = [];
    private readonly List<(int Order, int Start, int Count)> runs = [];
    private readonly List<PlacedGraphic> found = [];
    private readonly List<PlacedGraphic> sorted = [];

    public ReadOnlySpan<PlacedGraphic> Collect(List<UiLayer> roots)
    {
        branches.Clear();
        runs.Clear();
        found.Clear();
        sorted.Clear();
        foreach (var root in roots)
            branches.Add(new Branch(root.Ui, root.SortingOrder, 1, Screen.Area, AllowsInput: true));

        // Visiting a branch adds those inside it that sort by themselves.
        for (var i = 0; i < branches.Count; i++)
        {
            var start = found.Count;
            Visit(branches[i].Top, branches[i]);
            runs.Add((branches[i].Order, start, found.Count - start));
        }

        runs.Sort();
        foreach (var (_, start, count) in runs)
            sorted.AddRange(CollectionsMarshal.AsSpan(found).Slice(start, count));
        return CollectionsMarshal.AsSpan(sorted);
    }

    private void Visit(SceneObject node, Branch branch)
    {
        if (!node.IsActiveInHierarchy)
            return;
        ref readonly var world = ref node.WorldMatrix;
        var toScreen = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (MathF.Abs(toScreen.GetDeterminant()) < SmallestArea)
            return;
        if (node != branch.Top && node.Find<UiLayer>() is { OverrideSorting: true, Enabled: true } own)
        {
            branches.Add(branch with { Top = node, Order = own.SortingOrder, Clip = own.StaysClipped ? branch.Clip : Screen.Area });
            return;
        }

        ApplySwitches(node, ref branch);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
                found.Add(new PlacedGraphic(graphic, toScreen, branch.Alpha, branch.Clip, branch.AllowsInput));
        }

        if (node.Find<UiClip>() is { Enabled: true } clip)
        {
            var area = clip.Ui.ScreenRect;
            branch.Clip = branch.Clip.Intersect(Rect.FromCorners(Vector2.Round(area.Min), Vector2.Round(area.Max)));
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], branch);
    }

    private static void ApplySwitches(SceneObject node, ref Branch branch)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UiGroup { Enabled: true } group)
                (branch.Alpha, branch.AllowsInput) = (branch.Alpha * Maths.Clamp01(group.Alpha), branch.AllowsInput && group.BlocksInput);
            else if (node.Components[i] is UiLayer { Enabled: true } layer)
                branch.AllowsInput &= layer.TakesInput;
        }
    }

    private record struct Branch(SceneObject Top, int Order, float Alpha, Rect Clip, bool AllowsInput);
}
