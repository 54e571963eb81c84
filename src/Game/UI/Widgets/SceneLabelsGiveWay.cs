using Core.UI;
using Core.Utils;
using Game.UI.Tutorial;

namespace Game.UI;

/// <summary>
/// Goes with <see cref="ControlsKeptClear"/>: whatever hangs over the scene (names, badges, markers, tags) fades out while it
/// runs into one of the HUD's controls or into Mrs Thistlewick, as the two would make each other unreadable, and back in once it is
/// clear. What can be clicked, and the lessons' own marks, are left as they are. The pins that stand in the scene itself
/// (<see cref="ScenePin"/>) fade by the same rule, each with its tag. The controls in sight are those that
/// <see cref="ControlsKeptClear"/> lists, which the clickable markers step out of.
/// </summary>
public sealed class SceneLabelsGiveWay : Component
{
    /// <summary>Per second.</summary>
    private const float FadeSpeed = 6;

    /// <summary>How often labels that have gone are forgotten.</summary>
    private const double LookupSeconds = 2;

    /// <summary>Each label; none for what is not a label.</summary>
    private readonly Dictionary<WorldAnchor, Label?> labels = [];
    private readonly List<WorldAnchor> gone = [];

    /// <summary>
    /// What the last frame found for the anchor at each place of the list of those switched on. Most stay where they were from one
    /// frame to the next, and one found in its place again is not looked up: hashing it would read the anchor itself, for each of
    /// hundreds, every frame.
    /// </summary>
    private (WorldAnchor Anchor, Label? Label)[] byPlace = [];
    private double lookedUpAt = double.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - lookedUpAt >= LookupSeconds)
            LookUp();
        var step = FadeSpeed * FrameTime.UnscaledDelta;
        var controls = KeepClearAreas.Current;
        var anchors = SwitchedOn<WorldAnchor>.All;
        for (var i = 0; i < anchors.Count; i++)
        {
            var anchor = anchors[i];
            if (i == byPlace.Length)
                Array.Resize(ref byPlace, Math.Max(anchors.Count, 2 * i));
            ref var placed = ref byPlace[i];
            var label = placed.Label;
            if (placed.Anchor != anchor)
            {
                if (!labels.TryGetValue(anchor, out label))
                    labels[anchor] = label = Classify(anchor.SceneObject);
                placed = (anchor, label);
            }

            label?.Group.Alpha = Maths.Clamp01(label.Group.Alpha + (label.IsUnderHud(controls) ? -step : step));
        }

        if (Engine.Rendering.Camera.Main is not { } camera)
            return;
        var pins = SwitchedOn<ScenePin>.All;
        for (var i = 0; i < pins.Count; i++)
        {
            var pin = pins[i];
            var tag = pin.Tag is { } name && labels.TryGetValue(name, out var label) ? label : null;
            var isUnder = (pin.ScreenRect(camera) is { IsEmpty: false } rect && controls.Overlaps(rect))
                || (tag is not null && tag.IsUnderHud(controls));
            pin.Alpha = Maths.Clamp01(pin.Alpha + (isUnder ? -step : step));
            tag?.Group.Alpha = pin.Alpha;
        }
    }

    protected override void OnDisable()
    {
        foreach (var label in labels.Values)
        {
            if (label is not null && label.Group.IsAlive())
                label.Group.Alpha = 1;
        }

        foreach (var pin in SwitchedOn<ScenePin>.All)
            pin.Alpha = 1;
    }

    private void LookUp()
    {
        lookedUpAt = FrameTime.RealTime;
        gone.Clear();
        foreach (var anchor in labels.Keys)
        {
            if (!anchor.IsAlive())
                gone.Add(anchor);
        }

        foreach (var anchor in gone)
            labels.Remove(anchor);

        // The places let go of every anchor with them, so that none that went is held on to past the look-up.
        Array.Clear(byPlace);
    }

    /// <summary>A label hangs over the scene rather than in a window, and is neither clickable nor a lesson's.</summary>
    private static Label? Classify(SceneObject label)
    {
        if (label.FindInParents<CanvasModal>() is not null || label.FindInParents<ScreenMarker>() is not null
            || label.SelfAndDescendants().Any(part => part.Find<IPointerClickHandler>() is not null))
            return null;
        return new Label(label, label.Find<UiGroup>() ?? label.Add(new UiGroup { BlocksInput = false }));
    }

    /// <summary>
    /// A label's group and its drawn parts. A label grows parts long after it came, as its unit's needs rise or it sets to work, and
    /// loses some: they are looked for again once its tree has changed, rather than walked every frame.
    /// </summary>
    private sealed class Label(SceneObject root, UiGroup group)
    {
        /// <summary>
        /// The tree as it was last looked at, parents first, without the branches that draw nothing, so that a branch which is switched
        /// off, such as every element of a guest's mark but the one shown, is passed over whole.
        /// </summary>
        private readonly KeptTree<UiObject> parts = new(Drawn);
        private long askedIn = -1;
        private bool isUnder;

        /// <summary>
        /// Where the drawn parts stood on screen together when they were last looked at one by one and ran into nothing, with what that
        /// held for: the tree, its inner parts and the label's own place and shape. While the label only moves as a whole over the
        /// screen, as it follows its unit, the parts move with it and need not be looked at again as long as their place, moved
        /// alike, stays clear.
        /// </summary>
        private (int Tree, int Moved, Matrix4x4 Place, Rect Shape, Rect? Reach)? clear;

        public UiGroup Group => group;

        /// <summary>Whether a drawn part of the label runs into a control; asked once a frame, for its pin may ask again.</summary>
        public bool IsUnderHud(KeepClearAreas controls)
        {
            if (askedIn == FrameTime.Frame)
                return isUnder;
            askedIn = FrameTime.Frame;
            if (IsStillClear(controls))
                return isUnder = false;

            isUnder = false;
            Rect? reach = null;
            foreach (var drawn in parts.Of(root))
            {
                // One of no width or height draws nothing, and its place on screen is not worked out.
                if (drawn is { Size: { X: not 0, Y: not 0 } } && drawn.ScreenRect is { Width: > 0, Height: > 0 } rect)
                    (isUnder, reach) = (controls.Overlaps(rect), reach?.Union(rect) ?? rect);
                if (isUnder)
                    break;
            }

            clear = isUnder || root is not UiObject label ? null
                : (root.TreeVersion, root.MovedBelowVersion, label.WorldMatrix, label.Rect, reach);
            return isUnder;
        }

        /// <summary>
        /// Whether the label has only moved over the screen since its parts were last found clear, and their place, moved alike, is still
        /// clear. It is widened by a pixel for what the rounding of the parts' own places may differ by.
        /// </summary>
        private bool IsStillClear(KeepClearAreas controls)
        {
            if (clear is not var (tree, moved, place, shape, reach) || root is not UiObject label || tree != root.TreeVersion
                || moved != root.MovedBelowVersion || shape != label.Rect)
                return false;
            ref readonly var now = ref label.WorldMatrix;
            if (now with { Translation = Vector3.Zero } != place with { Translation = Vector3.Zero })
                return false;
            if (reach is not { } was)
                return true;
            var by = (now.Translation - place.Translation).AsVector2();
            return !controls.Overlaps(new Rect(was.X + by.X - 1, was.Y + by.Y - 1, was.Width + 2, was.Height + 2));
        }

        private static (bool IsLeftOut, UiObject? Held) Drawn(SceneObject node) =>
            (false, node is UiObject part && part.Find<Graphic>() is not null ? part : null);
    }
}
