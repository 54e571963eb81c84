using System.Runtime.InteropServices;
using Core.UI;
using Core.Utils;
using Engine.UI;
using Game.UI.Tutorial;

namespace Game.UI;

/// <summary>
/// Lists what the HUD draws in sight (its pills, cards, strips, buttons and toasts), and the parts that other windows count among
/// its controls (<see cref="KeptClear"/>), as <see cref="KeepClearAreas"/>. Labels over the scene fade while they run into one, and
/// a marker that can be clicked, such as the gift, steps out from behind it instead of being half hidden there. It goes beside the
/// HUD rather than on it, as it must go on while a lesson has put the HUD away and Mrs Thistlewick speaks over the scene.
/// </summary>
public sealed class ControlsKeptClear : Component
{
    [Inject] private IModalsController modals = null!;

    /// <summary>The controls hardly move; a marker that steps aside a moment late is not seen to.</summary>
    private const double ListSeconds = 0.1;

    private readonly HashSet<Graphic> drawn = [];

    /// <summary>
    /// The root layers that the drawn parts are under: the overlays of every unit are not among them, and are not walked.
    /// </summary>
    private readonly HashSet<UiLayer> roots = [];
    private double listedAt = double.NegativeInfinity;

    /// <summary>
    /// The trees of the parts, in the order they are listed, each kept until it changes; those past the parts listed last hold none, so
    /// that a part which has gone is not kept alive.
    /// </summary>
    private readonly List<Branch> branches = [];

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - listedAt < ListSeconds)
            return;
        listedAt = FrameTime.RealTime;
        drawn.Clear();
        roots.Clear();
        var listed = 0;
        if (modals.Stack is [var hud, ..] && hud.SceneObject.Find<HUDModal>() is not null)
            List(hud.SceneObject, listed++);
        var parts = SwitchedOn<KeptClear>.All;
        for (var i = 0; i < parts.Count; i++)
            List(parts[i].SceneObject, listed++);
        for (var i = listed; i < branches.Count; i++)
            branches[i].Forget();

        // How far the windows over the HUD and the lessons have faded each part is what the interface draws and clicks by.
        var kept = KeepClearAreas.Current;
        kept.Clear();
        foreach (ref readonly var placed in UiSystem.Current.Placed(within: roots))
        {
            // A part drawn on the one before, such as the words on a pill, adds nothing to what is kept clear.
            if (placed.Alpha > 0 && drawn.Contains(placed.Graphic)
                && placed.Graphic.Ui.ScreenRect.Intersect(placed.Clip) is { IsEmpty: false } rect
                && (kept.Areas.Count == 0 || !Contains(kept.Areas[^1], rect)))
                kept.Add(rect);
        }
    }

    private static bool Contains(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    protected override void OnDisable()
    {
        KeepClearAreas.Current.Clear();
        listedAt = double.NegativeInfinity;
        foreach (var branch in branches)
            branch.Forget();
    }

    private void List(SceneObject part, int index)
    {
        if (part.FindInParents<UiLayer>()?.Root is { } root)
            roots.Add(root);
        if (index == branches.Count)
            branches.Add(new Branch());
        branches[index].AddDrawn(part, drawn);
    }

    /// <summary>
    /// A part's tree as it was last looked at, parents first, without what hangs over the scene, the lessons' marks and the branches
    /// that hold no graphic: what is drawn is read from it while the tree stays as it was, rather than by a walk of the tree.
    /// </summary>
    private sealed class Branch
    {
        private readonly List<Node> nodes = [];
        private SceneObject? root;
        private int tree;

        /// <summary>Walked by index, as it runs ten times a second; a node switched off is passed over with all under it.</summary>
        public void AddDrawn(SceneObject part, HashSet<Graphic> drawn)
        {
            if (root != part || tree != part.TreeVersion)
            {
                nodes.Clear();
                Add(part);
                (root, tree) = (part, part.TreeVersion);
            }

            var all = CollectionsMarshal.AsSpan(nodes);
            for (var i = 0; i < all.Length;)
            {
                ref readonly var node = ref all[i];
                if (!node.Part.IsActiveInHierarchy)
                {
                    i = node.End;
                    continue;
                }

                if (node.Graphic is { Enabled: true, Alpha: > 0 } graphic)
                    drawn.Add(graphic);
                i++;
            }
        }

        public void Forget()
        {
            nodes.Clear();
            root = null;
        }

        /// <summary>What hangs over the scene and the lessons' marks are not controls.</summary>
        /// <returns>Whether the branch holds a graphic, and so was kept.</returns>
        private bool Add(SceneObject part)
        {
            if (part.Find<WorldAnchor>() is not null || part.Find<Finger>() is not null)
                return false;
            var at = nodes.Count;
            var graphic = part.Find<Graphic>() is { } found and not HitArea ? found : null;
            nodes.Add(new Node(part, graphic));
            var holds = graphic is not null;
            var children = part.Children;
            for (var i = 0; i < children.Count; i++)
                holds |= Add(children[i]);
            if (!holds)
                nodes.RemoveRange(at, nodes.Count - at);
            else
                nodes[at] = nodes[at] with { End = nodes.Count };
            return holds;
        }

        /// <param name="End">Where the branch under it ends among the nodes.</param>
        private readonly record struct Node(SceneObject Part, Graphic? Graphic, int End = 0);
    }
}
