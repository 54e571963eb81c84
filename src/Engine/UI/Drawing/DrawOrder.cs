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

    /// <summary>Whether the walk is for drawing, which leaves out what is wholly transparent, children and all.</summary>
    private bool isDrawing;

    /// <param name="within">The roots to walk, of all; every one when none is given.</param>
    public ReadOnlySpan<PlacedGraphic> Collect(List<UiLayer> roots, IReadOnlySet<UiLayer>? within = null)
    {
        Walk(roots, within, forDrawing: false);
        if (IsInOrder())
            return CollectionsMarshal.AsSpan(found);
        runs.Sort();
        foreach (var (_, start, count) in runs)
            sorted.AddRange(CollectionsMarshal.AsSpan(found).Slice(start, count));
        return CollectionsMarshal.AsSpan(sorted);
    }

    /// <summary>
    /// Draws what can be seen, in the order of <see cref="Collect"/>: the branches are taken in order where they were found rather
    /// than copied into one list, and a graphic under a group at zero alpha, which would draw nothing, is not walked to.
    /// </summary>
    public void Draw(List<UiLayer> roots, UiDrawList list)
    {
        Walk(roots, within: null, forDrawing: true);
        var found = CollectionsMarshal.AsSpan(this.found);
        if (!IsInOrder())
            runs.Sort();

        // The screen does not change while the interface is drawn, so neither does the scale that each graphic would ask for.
        var scale = UiLayer.Scale;
        foreach (var (_, start, count) in runs)
        {
            foreach (ref readonly var placed in found.Slice(start, count))
                placed.Graphic.Draw(list, placed, scale);
        }
    }

    private void Walk(List<UiLayer> roots, IReadOnlySet<UiLayer>? within, bool forDrawing)
    {
        isDrawing = forDrawing;
        branches.Clear();
        runs.Clear();
        found.Clear();
        sorted.Clear();
        foreach (var root in roots)
        {
            // A root's branches are sorted by their order, then as found, so leaving out others changes nothing among its own.
            if (within is null || within.Contains(root))
                branches.Add(new Branch(root.Ui, root.SortingOrder, 1, Screen.Area, AllowsInput: true));
        }

        // Visiting a branch adds those inside it that sort by themselves.
        for (var i = 0; i < branches.Count; i++)
        {
            var start = found.Count;
            if (branches[i].Top.IsActiveInHierarchy)
                Visit(branches[i].Top, branches[i]);
            runs.Add((branches[i].Order, start, found.Count - start));
        }
    }

    /// <summary>Mostly the branches were found in the order in which they are drawn, and the graphics need no copying.</summary>
    private bool IsInOrder()
    {
        for (var i = 1; i < runs.Count; i++)
        {
            if (runs[i].Order < runs[i - 1].Order)
                return false;
        }

        return true;
    }

    /// <summary>Of a node that is active: the caller looks, as a third of the nodes that a full lodge walks are switched off.</summary>
    private void Visit(SceneObject node, in Branch branch)
    {
        ref readonly var world = ref node.WorldMatrix;
        var toScreen = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (MathF.Abs(toScreen.GetDeterminant()) < SmallestArea)
            return;

        // One look at the components finds what this node does to its branch; only then are its own graphics placed.
        var components = node.ComponentList;
        var marked = node is UiObject ui ? ui.DrawnComponents : ulong.MaxValue;
        var (inner, layer, clip, first, graphics, firstAt) = (branch, (UiLayer?)null, (UiClip?)null, (Graphic?)null, 0, 0);
        for (var c = 0; c < components.Count; c++)
        {
            if (!IsMarked(marked, c))
                continue;
            switch (components[c])
            {
                case Graphic own:
                    if (graphics++ == 0)
                        (first, firstAt) = (own, c);
                    break;
                case UiGroup { Enabled: true } group:
                    inner.Alpha *= Maths.Clamp01(group.Alpha);
                    inner.AllowsInput &= group.BlocksInput && !group.IsHidden;
                    break;
                case UiLayer own:
                    layer ??= own;
                    if (own.Enabled)
                        inner.AllowsInput &= own.TakesInput;
                    break;
                case UiClip own:
                    clip ??= own;
                    break;
            }
        }

        if (node != branch.Top && layer is { OverrideSorting: true, Enabled: true })
        {
            branches.Add(branch with { Top = node, Order = layer.SortingOrder, Clip = layer.StaysClipped ? branch.Clip : Screen.Area });
            return;
        }

        if (isDrawing && inner.Alpha == 0)
            return;

        // Mostly a node has one graphic, which the look above found already; others are looked for after it.
        if (first is not null)
            Place(first, toScreen, inner);
        for (var i = firstAt + 1; graphics > 1 && i < components.Count; i++)
        {
            if (!IsMarked(marked, i) || components[i] is not Graphic graphic)
                continue;
            graphics--;
            Place(graphic, toScreen, inner);
        }

        if (clip is { Enabled: true })
        {
            var area = clip.Ui.ScreenRect;
            inner.Clip = inner.Clip.Intersect(Rect.FromCorners(Vector2.Round(area.Min), Vector2.Round(area.Max)));
        }

        foreach (var child in node.ChildList)
        {
            if (child.IsActiveInHierarchy)
                Visit(child, inner);
        }
    }

    private void Place(Graphic graphic, in Matrix3x2 toScreen, in Branch branch)
    {
        if (graphic.Enabled)
            found.Add(new PlacedGraphic(graphic, toScreen, branch.Alpha, branch.Clip, branch.AllowsInput));
    }

    /// <summary>Past the first 64, each component is looked at.</summary>
    private static bool IsMarked(ulong marked, int index) => index >= 64 || (marked >> index & 1) != 0;

    private record struct Branch(SceneObject Top, int Order, float Alpha, Rect Clip, bool AllowsInput);
}
