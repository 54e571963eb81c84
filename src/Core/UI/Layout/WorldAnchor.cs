using Core.Utils;
using Engine.Rendering;
using Engine.UI;

namespace Core.UI;

/// <summary>
/// Keeps its rectangle over a point of the scene. It switches itself off when it loses its anchor, its layer or the camera.
/// </summary>
public sealed class WorldAnchor : UiComponent
{
    /// <summary>Setting one switches the following on; setting none switches it off.</summary>
    public SceneObject? Anchor
    {
        get;
        set
        {
            field = value;
            Enabled = value.IsAlive();
        }
    }

    /// <summary>The point that is followed, in the anchor's space.</summary>
    public Vector3 AnchorOffset { get; set; }

    /// <summary>Added on screen, in the units of the parent rectangle.</summary>
    public Vector3 CanvasOffset { get; set; }

    private SwitchedOn<WorldAnchor>? switchedOn;

    /// <summary>
    /// What the last follow started from and where it put the object, so that a follow in which nothing moved does nothing.
    /// </summary>
    private (Vector3 World, Viewpoint View, Rect Pixels, Vector3 CanvasOffset, Matrix4x4 Parent, Vector3 Local)? followed;

    /// <summary>
    /// The object whose layer the last look found above, with its <see cref="SceneObject.TreeVersion"/> then. Until that changes, no
    /// object between here and there has joined, left or lost a component, so the layer is still above.
    /// </summary>
    private (SceneObject Holder, int Tree)? layerFound;

    /// <summary>
    /// For a marker that can be clicked: it steps out of the <see cref="KeepClearAreas"/>, so that it is seen and reached whole.
    /// </summary>
    public bool KeepsClear { get; init; }

    // The camera makes its last move of a frame after the late updates.
    protected override void OnEnable()
    {
        WhileEnabled.Listen(World.Current.On(FramePhase.Layout), Follow);
        switchedOn = SwitchedOn<WorldAnchor>.Join(this);
    }

    protected override void OnDisable() => switchedOn?.Leave(this);

    private void Follow()
    {
        if (!Anchor.IsAlive() || Camera.Main is not { } camera || !IsUnderLayer())
        {
            Enabled = false;
        }
        else if (SceneObject.Parent is UiObject parent)
        {
            var (world, view, pixels) = (Anchor.ToWorld(AnchorOffset), camera.Viewpoint, camera.PixelRect);
            if (!KeepsClear && followed is var (lastWorld, lastView, lastPixels, lastOffset, lastParent, lastLocal)
                && world == lastWorld && view == lastView && pixels == lastPixels && CanvasOffset == lastOffset
                && parent.WorldMatrix == lastParent && SceneObject.LocalPosition == lastLocal)
                return;

            // The view and the rectangle are those just read, rather than worked out again by the camera from its object.
            var point = Camera.ScreenPoint(view, pixels, world);
            SceneObject.Position = new Vector3(point, 0) + Vector3.TransformNormal(CanvasOffset, parent.WorldMatrix);
            if (KeepsClear && KeepClearAreas.Current.WayOut(Ui.ScreenRect) is var way && way != Vector2.Zero)
                SceneObject.Position += new Vector3(way, 0);
            followed = (world, view, pixels, CanvasOffset, parent.WorldMatrix, SceneObject.LocalPosition);
        }
    }

    private bool IsUnderLayer()
    {
        if (layerFound is var (holder, tree) && holder.TreeVersion == tree)
            return true;
        var layer = SceneObject.FindInParents<UiLayer>();
        layerFound = layer is null ? null : (layer.SceneObject, layer.SceneObject.TreeVersion);
        return layer is not null;
    }
}
